/*
 * Exercises buttons, toggles, sliders, scroll views and canvas drawing through simulated pointer
 * input, and checks the resulting values, events and draw commands. Tests place elements under
 * CanvasObject with Element, in screen units measured from the top-left with y growing downwards.
 * Tap and Gesture then press, move, release and run one step; a test that talks to Runtime.Input
 * directly has to call Steps itself before it looks at the result.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ControlTests : UiFixture
{
    /// <summary>
    /// The button covers 100 to 200 on both axes, so (150, 150) hits it and (250, 150) passes to
    /// its right. The click sound must follow the same rule as the click event.
    /// </summary>
    [Theory]
    [InlineData(true, 150f, 150f, 1)]
    [InlineData(false, 150f, 150f, 0)]
    [InlineData(true, 250f, 150f, 0)]
    public void A_button_clicks_only_when_interactable_and_hit(bool interactable, float x, float y, int expected)
    {
        var button = Element("button", CanvasObject, 100f, 100f, 100f, 100f).SceneObject.AddComponent<Button>();
        button.Interactable = interactable;
        var clicks = 0;
        var sounds = 0;
        button.OnClick += () => clicks++;
        // This hook is static and outlives the test, so it is cleared in a finally block;
        // otherwise a failed tap would leave later tests counting into this closure.
        Button.DefaultClickSound = () => sounds++;
        try
        {
            Tap(x, y);
        }
        finally
        {
            Button.DefaultClickSound = null;
        }
        Assert.Equal(expected, clicks);
        Assert.Equal(expected, sounds);
    }

    [Fact]
    public void A_button_that_cannot_be_used_is_drawn_faded_with_its_label_darkened_but_solid()
    {
        var button = Element("button", CanvasObject, 0f, 0f, 100f, 100f).SceneObject.AddComponent<Button>();
        Element("label", button.SceneObject, 0f, 0f, 100f, 100f, image: false).SceneObject.AddComponent<TextLabel>().Text = "Go";
        Assert.All(Runtime.BuildDrawList(), c => Assert.Equal(1f, c.Color.A));
        button.Interactable = false;
        var dimmed = Runtime.BuildDrawList();
        Assert.Equal(2, dimmed.Count);
        Assert.All(dimmed, c => Assert.True(c.Color.R < 1f));
        // False sorts before true, so the button's rectangle comes first and the label second: the
        // rectangle turns translucent while the text keeps full alpha.
        Assert.Equal([true, false], dimmed.OrderBy(c => c.Kind == DrawKind.Text).Select(c => c.Color.A < 1f));
    }

    [Fact]
    public void A_held_button_shrinks_and_gets_its_scale_back_on_release()
    {
        var button = Element("button", CanvasObject, 100f, 100f, 100f, 100f).SceneObject.AddComponent<Button>();
        // Starting from a scale of 2 shows that release restores the scale held before the press
        // and does not simply set it to one.
        button.SceneObject.LocalScale = new Vector2(2f, 2f);
        Runtime.Input.PointerDown(new Vector2(150f, 150f));
        Steps(1);
        Assert.True(button.IsPressed);
        Assert.True(button.SceneObject.LocalScale.X < 2f);
        // The pointer is let go outside the button, so the scale must come back even when the
        // release is not a click.
        Runtime.Input.PointerUp(new Vector2(400f, 400f));
        Steps(1);
        Assert.Equal(new Vector2(2f, 2f), button.SceneObject.LocalScale);
    }

    [Fact]
    public void A_toggle_reports_every_change_from_clicks_and_from_code_but_not_repeats()
    {
        var toggle = Element("toggle", CanvasObject, 0f, 0f, 100f, 100f).SceneObject.AddComponent<Toggle>();
        var checkmark = new SceneObject("check", toggle.SceneObject);
        toggle.Checkmark = checkmark;
        var seen = new List<bool>();
        toggle.OnValueChanged += seen.Add;
        // The first assignment reports true and the repeat reports nothing. The tap reports false,
        // the silent setter turns the toggle on again without an event, and the tap on the
        // disabled toggle is ignored, which leaves two reports and a toggle that is on.
        toggle.IsOn = true;
        toggle.IsOn = true;
        Tap(50f, 50f);
        toggle.SetIsOnWithoutNotify(true);
        toggle.Interactable = false;
        Tap(50f, 50f);
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
        Assert.True(checkmark.ActiveSelf);
    }

    /// <summary>
    /// An event is due only if the clamped value differs from the current one. Setting -3 in 0 to
    /// 10 gives 0, which the slider already holds; in 2 to 4 the value was already pulled up to 2,
    /// so setting 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 5f, true)]
    [InlineData(0f, 10f, 12f, 10f, true)]
    [InlineData(0f, 10f, -3f, 0f, false)]
    [InlineData(2f, 4f, 3f, 3f, true)]
    [InlineData(2f, 4f, 0f, 2f, false)]
    public void Slider_values_are_clamped_to_the_range(float min, float max, float set, float expected, bool notified)
    {
        var slider = Element("slider", CanvasObject, 0f, 0f, 200f, 20f).SceneObject.AddComponent<Slider>();
        // The maximum is set first because a new slider ends at 1, and a minimum of 2 would
        // otherwise lie above it. The handler is attached after both, so changes made by the range
        // itself are not counted.
        slider.MaxValue = max;
        slider.MinValue = min;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
        Assert.Equal(notified, changes.Count == 1);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_the_fill_follows()
    {
        var slider = Element("slider", CanvasObject, 0f, 0f, 200f, 20f).SceneObject.AddComponent<Slider>();
        slider.Fill = new SceneObject("fill", slider.SceneObject).AddComponent<RectTransform>();
        slider.Value = 0.8f;
        slider.MaxValue = 0.5f;
        Assert.Equal(0.5f, slider.Value);
        // Widening the range again does not bring 0.8 back. The fill is the value's share of the
        // range, 0.5 of 1, where it would have been full at the narrower maximum.
        slider.MaxValue = 1f;
        Assert.Equal(0.5f, slider.Fill.AnchorMax.X);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_stops_at_its_ends()
    {
        var slider = Element("slider", CanvasObject, 100f, 100f, 200f, 40f).SceneObject.AddComponent<Slider>();
        // The slider runs from x = 100 to 300, so a pointer at 250 gives (250 - 100) / 200 = 0.75.
        // The second drag ends at 520, beyond the right end, and stops at 1.
        Gesture(new Vector2(150f, 120f), new Vector2(250f, 120f));
        Assert.Equal(0.75f, slider.Value, 3);
        Gesture(new Vector2(250f, 120f), new Vector2(520f, 120f));
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>A 200 x 300 view at (100, 100) holding content of the given height at its top-left.</summary>
    (ScrollView view, RectTransform content) ScrollFixture(float contentHeight)
    {
        var viewRect = Element("view", CanvasObject, 100f, 100f, 200f, 300f);
        var view = viewRect.SceneObject.AddComponent<ScrollView>();
        var content = Element("content", viewRect.SceneObject, 0f, 0f, 200f, contentHeight);
        view.Content = content;
        Steps(1);
        return (view, content);
    }

    /// <summary>
    /// Content 1000 high in a view 300 high can move between -700 and 0, so -900 stops at -700 and
    /// 80 stops at 0. Content of 200 is shorter than the view and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1000f, -150f, -150f)]
    [InlineData(1000f, -900f, -700f)]
    [InlineData(1000f, 80f, 0f)]
    [InlineData(200f, -50f, 0f)]
    public void Scrolling_keeps_the_content_over_the_view(float contentHeight, float drag, float expectedY)
    {
        var (view, content) = ScrollFixture(contentHeight);
        // The sideways 30 must have no effect, since the content is exactly as wide as the view.
        view.ScrollBy(new Vector2(30f, drag));
        Assert.Equal(new Vector2(0f, expectedY), content.AnchoredPosition);
    }

    [Fact]
    public void Content_scrolled_out_of_the_view_is_clipped_and_cannot_be_clicked()
    {
        var (_, content) = ScrollFixture(1000f);
        var button = Element("far", content.SceneObject, 0f, 500f, 200f, 100f).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        // The button lies at 600 to 700 on the screen, while the view ends at 400: the tap is over
        // the button but outside the view.
        Tap(150f, 650f);
        Assert.Equal(0, clicks);
        // Dragging up by 300 moves the button to 300 to 400, inside the view, so the tap at 350
        // reaches it and its rectangle is centred at (200, 350).
        Gesture(new Vector2(150f, 350f), new Vector2(150f, 50f));
        Assert.Equal(-300f, content.AnchoredPosition.Y);
        Tap(150f, 350f);
        Assert.Equal(1, clicks);
        var drawn = Runtime.BuildDrawList().First(c => c.Kind == DrawKind.Rectangle && c.Center == new Vector2(200f, 350f));
        Assert.Equal(new ScreenRect(100f, 100f, 200f, 300f), drawn.Clip);
    }

    [Fact]
    public void Ui_draws_over_the_world_in_canvas_order_with_inherited_opacity_and_scaled_text()
    {
        var panel = Element("panel", CanvasObject, 0f, 0f, 100f, 100f);
        panel.SceneObject.Opacity = 0.5f;
        panel.SceneObject.LocalScale = new Vector2(2f, 2f);
        var label = Element("label", panel.SceneObject, 0f, 0f, 100f, 50f, image: false).SceneObject.AddComponent<TextLabel>();
        label.Text = "Hello";
        label.FontSize = 20f;
        var top = new SceneObject("top");
        top.AddComponent<Canvas>().SortingOrder = 5;
        Element("cover", top, 0f, 0f, 10f, 10f);
        // The label inherits alpha 0.5 from the panel, and the panel's scale of 2 turns font size
        // 20 into 40 and wrap width 100 into 200. The cover comes last because its canvas has the
        // higher order.
        var list = Runtime.BuildDrawList();
        Assert.Equal([DrawKind.Rectangle, DrawKind.Text, DrawKind.Rectangle], list.Select(c => c.Kind));
        Assert.All(list, c => Assert.Equal(DrawLayer.Overlay, c.Layer));
        Assert.Equal(5, list[^1].SortingOrder);
        Assert.Equal(0.5f, list[1].Color.A);
        Assert.Equal(40f, list[1].FontSize);
        Assert.Equal(200f, list[1].WrapWidth);
    }
}
