/*
 * Checks how tweens move a widget's position, scale and alpha as the harness steps frames of 1/60
 * second. A tween gets its widget from AddTween, is started with PlayForward or PlayReverse,
 * advances with each update and raises Finished on reaching an end. The shared slide runs from y
 * -600 to 0 in 0.3 seconds, which is 18 frames.
 */
using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class TweenTests
{
    private readonly UiHarness _h = new();
    private readonly Widget _menu;
    private readonly PositionTween _slide;
    private readonly List<float> _finishedAt = new();

    public TweenTests()
    {
        _menu = _h.Ui.Root.Add(new Widget("Menu"));
        _slide = _menu.AddTween(new PositionTween { From = new Vector2(0, -600), To = Vector2.Zero, Duration = 0.3f, Ease = Ease.Linear });
        // Stores the value at the moment of the event, so the list shows both how often a run
        // finished and at which end.
        _slide.Finished += t => _finishedAt.Add(((PositionTween)t).Value.Y);
    }

    [Fact]
    public void Forward_then_reverse_reach_their_ends_and_raise_finished_once_each()
    {
        _slide.PlayForward();
        // Half of the 18 frames, and with linear easing half the way: -300.
        _h.Step(9);
        Assert.Equal(-300, _menu.Position.Y, 1);
        Assert.Empty(_finishedAt);
        _h.Step(9);
        Assert.Equal([0f], _finishedAt);
        Assert.Equal(Vector2.Zero, _menu.Position);

        _slide.PlayReverse();
        _h.Step(30);
        Assert.Equal([0f, -600f], _finishedAt);
        Assert.Equal(-600, _menu.Position.Y);
        Assert.False(_slide.IsPlaying);
    }

    [Fact]
    public void Reversing_midway_goes_back_from_where_it_is()
    {
        _slide.PlayForward();
        // Six frames reach about y -400. The way back takes six frames too, so seven are enough,
        // while a restart from the far end would need 18.
        _h.Step(6);
        float y = _menu.Position.Y;
        _slide.PlayReverse();
        _h.Step();
        Assert.True(_menu.Position.Y < y);
        _h.Step(6);
        Assert.Equal([-600f], _finishedAt);
    }

    [Fact]
    public void Delay_holds_the_start()
    {
        _slide.Delay = 0.5f;
        _slide.ResetToBeginning();
        _slide.PlayForward();
        // The delay is 30 frames, so frame 29 is still at the start; 19 more make 48, the delay
        // plus the 18 frames of movement.
        _h.Step(29);
        Assert.Equal(-600, _menu.Position.Y);
        _h.Step(19);
        Assert.Single(_finishedAt);
    }

    [Fact]
    public void Zero_duration_jumps_at_once_and_finishes_in_the_next_update()
    {
        _slide.Duration = 0;
        _slide.PlayForward();
        // The widget is moved inside PlayForward, but Finished waits for an update, so no handler
        // runs during the call itself.
        Assert.Equal(Vector2.Zero, _menu.Position);
        Assert.Empty(_finishedAt);
        _h.Step();
        Assert.Equal([0f], _finishedAt);
    }

    [Fact]
    public void Tweens_of_hidden_widgets_wait()
    {
        _slide.PlayForward();
        // Time stands still while hidden: 30 frames would otherwise be enough to finish.
        _menu.Active = false;
        _h.Step(30);
        Assert.Empty(_finishedAt);
        _menu.Active = true;
        _h.Step(30);
        Assert.Single(_finishedAt);
    }

    [Fact]
    public void A_finished_handler_may_hide_the_widget_and_start_another_tween()
    {
        var fade = _menu.AddTween(new AlphaTween { From = 1, To = 0, Duration = 0.1f });
        // The handlers run during the update, so starting a tween and hiding the widget there must
        // not upset it. Both runs take 18 + 6 = 24 of the 40 frames.
        _slide.Finished += _ => fade.PlayForward();
        fade.Finished += _ => _menu.Active = false;
        _slide.PlayForward();
        _h.Step(40);
        Assert.False(_menu.Active);
        Assert.Equal(0, _menu.Alpha);
    }

    [Fact]
    public void Scale_and_alpha_tweens_set_their_properties_and_alpha_stays_in_range()
    {
        var pop = _menu.AddTween(new ScaleTween { From = new Vector2(0.5f), To = Vector2.One, Duration = 0.2f, Ease = Ease.EaseOutBack });
        // The elastic curve shoots past 1 on its way, so alpha must be held in range on every
        // frame, not just at the end.
        var fade = _menu.AddTween(new AlphaTween { From = 0, To = 1, Duration = 0.2f, Ease = Ease.EaseOutElastic });
        pop.PlayForward();
        fade.PlayForward();
        float maxScale = 0;
        for (int i = 0; i < 15; i++)
        {
            _h.Step();
            maxScale = MathF.Max(maxScale, _menu.Scale.X);
            Assert.InRange(_menu.Alpha, 0f, 1f);
        }
        Assert.True(maxScale > 1f, "ease-out-back overshoots");
        Assert.Equal(Vector2.One, _menu.Scale);
        Assert.Equal(1f, _menu.Alpha);
    }

    [Fact]
    public void A_tween_belongs_to_one_widget()
    {
        var other = _h.Ui.Root.Add(new Widget("other"));
        // The slide already belongs to the menu widget; adding it to a second one is refused.
        Assert.Throws<InvalidOperationException>(() => other.AddTween(_slide));
    }
}
