/*
 * Checks how a view turns property names announced by its context into runs of bound actions. An
 * announcement only marks the view dirty, and the bound actions run when a frame is stepped, so
 * the tests announce, step and then read the probe's Runs. Setting a context is the exception, as
 * it runs the actions immediately; tests interested in later runs therefore clear the list first.
 */
using Engine;
using MVVM;
using Presentation.Tests.Support;

namespace Presentation.Tests.Mvvm;

public class ViewBindingTests : EngineTest
{
    sealed class Counter : ModelBase
    {
        public void Announce(string name) => NotifyPropertyChanged(name);
    }

    /// <summary>Binds one action to "X" and "Y" and another to "TurnsLeft", journaling each run.</summary>
    sealed class ProbeView : View<Counter>
    {
        public readonly List<string> Runs = [];
        public int UpdateStates;

        /// <summary>
        /// The order of these calls is the order expected in Runs. X and Y are separate bindings
        /// with the same label, so announcing both gives "pos" twice.
        /// </summary>
        public override void Awake()
        {
            Bind("X", () => Runs.Add("pos"));
            Bind("Y", () => Runs.Add("pos"));
            Bind("TurnsLeft", () => Runs.Add("turns"));
        }

        protected override void UpdateState() => UpdateStates++;
    }

    readonly Counter model = new();
    readonly ProbeView view;

    public ViewBindingTests() => view = new SceneObject("view").AddComponent<ProbeView>();

    /// <summary>
    /// Announced names and the runs they cause. Five announcements of TurnsLeft collapse into one
    /// run, TurnsLeft before X still runs in binding order, and a name without a binding runs
    /// nothing.
    /// </summary>
    public static TheoryData<string[], string[]> Announcements => new()
    {
        { ["X", "Y"], ["pos", "pos"] },
        { ["Y"], ["pos"] },
        { ["TurnsLeft", "TurnsLeft", "TurnsLeft", "TurnsLeft", "TurnsLeft"], ["turns"] },
        { ["TurnsLeft", "X"], ["pos", "turns"] },
        { ["Unbound"], [] },
    };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void RefreshRunsBoundActionsOnceInBindingOrderAfterTheFrame(string[] announced, string[] expected)
    {
        view.SetDataContext(model);
        Steps(1);
        view.Runs.Clear();

        foreach (var name in announced) model.Announce(name);
        Assert.Empty(view.Runs);
        Steps(1);

        Assert.Equal(expected, view.Runs);
        // A further frame must add nothing, since the names were used up by the first refresh.
        Steps(1);
        Assert.Equal(expected, view.Runs);
    }

    [Fact]
    public void SettingAContextRunsEveryActionAtOnceAndTheNextRefreshOnlyUpdatesState()
    {
        view.SetDataContext(model);
        Assert.Equal(["pos", "pos", "turns"], view.Runs);

        Steps(1);

        // The count stays at 3 because the actions already ran when the context was set; the frame
        // only adds the UpdateState call.
        Assert.Equal(3, view.Runs.Count);
        Assert.Equal(1, view.UpdateStates);
    }

    [Fact]
    public void InactiveViewCollectsNamesAndRunsThemOnceActiveAgain()
    {
        view.SetDataContext(model);
        Steps(1);
        view.Runs.Clear();
        view.SceneObject.SetActive(false);

        model.Announce("TurnsLeft");
        // Frames pass without a run while the view is inactive, yet the name must be kept until it
        // is active again.
        Steps(2);
        Assert.Empty(view.Runs);

        view.SceneObject.SetActive(true);
        Steps(1);
        Assert.Equal(["turns"], view.Runs);
    }

    [Fact]
    public void EmptyContextDetachesTheOldOneAndDropsPendingNames()
    {
        view.SetDataContext(model);
        // Leaves a name pending when the context is removed, which must not run afterwards.
        model.Announce("X");
        view.SetDataContext(null);
        view.Runs.Clear();

        // Sent by the former context, so it would mark the view dirty if the view were still
        // subscribed.
        model.Announce("TurnsLeft");
        Steps(1);

        Assert.Empty(view.Runs);
        Assert.False(view.IsDirty);
    }

    [Fact]
    public void DestroyedViewIsNoLongerReachedByItsContext()
    {
        view.SetDataContext(model);
        SceneObject.Destroy(view.SceneObject);
        Steps(1);
        view.Runs.Clear();

        // The model outlives the view; a subscription left behind would show as a dirty view.
        model.Announce("X");

        Assert.False(view.IsDirty);
    }
}
