using Engine;

/// <summary>A level screen with the tutorial's hints built over it, as the main scene lays them out.</summary>
public abstract class TutorialSceneTest : IDisposable
{
    protected readonly SceneWorld world = new();
    protected readonly LevelView view;
    protected readonly TutorialController tutorial;

    protected TutorialSceneTest()
    {
        TutorialViewModel.Reset();
        TestLevels.Seed();
        new SceneObject("Camera").AddComponent<Camera>().OrthographicSize = 9.6f;
        LevelLayout layout = null;
        TutorialController controller = null;
        SceneObject.Instantiate(new Template("Main", root =>
        {
            layout = LevelLayout.Build(root);
            controller = TutorialBuilder.Create(root, layout.View);
        }));
        view = layout.View;
        tutorial = controller;
    }

    /// <summary>The tutorial's hint object held in the controller's field of that name.</summary>
    protected SceneObject hintNamed(string hint) => (SceneObject)typeof(TutorialController).GetField(hint).GetValue(tutorial);

    public void Dispose()
    {
        TutorialViewModel.Reset();
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
