/*
 * Drives buttons, sliders and text fields through the input queue, as a player would. Input is
 * queued first and takes effect when Frame runs, so the assertions follow at least one frame.
 * UiFixture supplies the canvas and the helpers Box, Frame, Screen and Tap; positions are in
 * canvas units measured from the centre. The last test skips input and moves a widget through its
 * transform, to show that this costs no layout run.
 */
using System.Numerics;
using Vantor.Platform.Input;
using Vantor.Platform.UI;
using Keys = Vantor.Platform.Input.Input;

namespace Vantor.Platform.Tests.UI;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_button_lifts_under_the_mouse_sinks_while_held_and_greys_when_off()
    {
        var w = Box("Button", canvas.Owner, 0, 0, 300, 100);
        var face = Ui.Create("Face", w.Owner);
        var button = w.Owner.AddComponent<Button>();
        // The face is a child that takes the drawn offset, while the button's own widget keeps its
        // rectangle.
        button.TransitionTarget = face;
        Frame();
        Keys.QueuePointerMove(0, Screen(0, 0));
        // Several frames, so that the lift has reached its full height before it is compared
        // exactly.
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.Equal(
            (SelectState.Hover, Selectable.HoverLift),
            (button.State, face.VisualOffset.Y)
        );
        Keys.QueuePointerDown(0, Screen(0, 0));
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.Equal(
            (SelectState.Pressed, -Selectable.PressSink),
            (button.State, face.VisualOffset.Y)
        );
        Keys.QueuePointerUp(0, Screen(0, 0));
        button.Interactable = false;
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.True(w.Greyed);
        // The lift is drawn, not laid out: presses still land on the resting rectangle.
        Assert.Equal(w.Owner, Ui.HitTest(Screen(0, -45)));
    }

    [Fact]
    public void A_popup_opening_under_a_still_mouse_takes_the_hover()
    {
        var w = Box("Button", canvas.Owner, 0, 0, 300, 100);
        var button = w.Owner.AddComponent<Button>();
        Keys.QueuePointerMove(0, Screen(0, 0));
        Frame();
        Assert.Equal(SelectState.Hover, button.State);
        // Sort order 5 puts this canvas over the first one. The pointer is not moved again, so the
        // hover has to be worked out anew by the next frame.
        Box("Popup", Canvas.Create("Popups", 5).Owner, 0, 0, 800, 600);
        Frame();
        Assert.Equal(SelectState.Normal, button.State);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_along_its_track()
    {
        var track = Box("Track", canvas.Owner, 0, 0, 400, 40);
        var slider = track.Owner.AddComponent<Slider>();
        var fill = Ui.Create("Fill", track.Owner);
        fill.Stretch();
        slider.Fill = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        float? seen = null;
        slider.OnValueChanged.AddListener(v => seen = v);
        Frame();
        // The track runs from -200 to 200, so -90 is 110 / 400 = 0.275 of the way along it.
        Keys.QueuePointerDown(0, Screen(-90, 0));
        Frame();
        Assert.Equal(3, slider.Value); // 2.75 of 10, rounded
        // 300 lies beyond the track's end at 200, so the value is held at the maximum of 10. The
        // move and the release share a frame, and the move must still count.
        Keys.QueuePointerMove(0, Screen(300, 0));
        Keys.QueuePointerUp(0, Screen(300, 0));
        Frame();
        Assert.Equal((10f, 10f), (slider.Value, seen!.Value));
        // The fill shows the value through its right anchor, where 1 is the full width of the
        // track.
        Assert.Equal(1, fill.AnchorMax.X);
    }

    [Fact]
    public void A_text_field_takes_typing_when_focused_up_to_its_limit_and_submits_on_return()
    {
        var w = Box("Field", canvas.Owner, 0, 0, 400, 80);
        var field = w.Owner.AddComponent<TextField>();
        field.TextLabel = Ui.Create("Text", w.Owner).Owner.AddComponent<Label>();
        field.MaxLength = 6;
        string? submitted = null;
        field.OnSubmit.AddListener(t => submitted = t);
        Frame();
        // Typed before the field has focus, so it must be dropped and not kept for later.
        Keys.QueueText("ignored");
        Frame();
        Assert.Equal("", field.Text);

        Tap(0, 0);
        Frame();
        Assert.True(field.IsFocused);
        // Nine characters against a limit of six leave "Blob<b", and the backspace then takes off
        // the "b".
        Keys.QueueText("Blob<b>by");
        Frame();
        Keys.QueueKeyDown(Key.Backspace);
        Keys.QueueKeyUp(Key.Backspace);
        Frame();
        Assert.Equal("Blob<", field.Text);
        Assert.StartsWith("Blob<", field.TextLabel.Text);
        // With rich text on, a typed "<b>" would be read as markup instead of being shown.
        Assert.False(field.TextLabel.RichText);
        Keys.QueueKeyDown(Key.Return);
        Frame();
        Assert.Equal("Blob<", submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Moving_a_widget_from_game_code_moves_it_without_a_layout()
    {
        var w = Box("Knob", canvas.Owner, 0, 0, 100, 100);
        // Lets the layout settle first, so the runs counted afterwards can come from the moves
        // alone.
        for (int i = 0; i < 3; i++)
            Frame();
        int runs = Ui.LayoutRuns;
        for (int i = 0; i < 5; i++)
        {
            w.Transform.Position = Canvas.WorldOrigin + new Vector3(i, 0, 0);
            Frame();
        }
        Assert.Equal(runs, Ui.LayoutRuns);
        // The last step is i = 4, so the widget ends four world units from the canvas origin.
        Assert.Equal(4 * Canvas.UnitsPerWorldUnit, w.AnchoredPosition.X, 0.01f);
        Assert.Equal(w.Owner, Ui.HitTest(Screen(4 * Canvas.UnitsPerWorldUnit, 0)));
    }
}
