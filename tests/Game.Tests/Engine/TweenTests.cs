/*
 * Checks tweens and sequences by stepping a headless host through simulated time and reading the
 * node, its label and the callbacks in between. Build supplies a mounted node that carries a
 * label, so tweens on either one depend on the same node. Tweens advance only as the host steps,
 * which lets a test move, kill or destroy something at a chosen moment. The easing curves are also
 * evaluated directly, without a host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class TweenTests
{
    private static (HeadlessHost Host, Node Node, Label Label) Build()
    {
        var host = new HeadlessHost();
        var node = new Node("FloatHurt");
        // Placing the node at the centre gives it a world Y of 0, which the tests below use as
        // their starting height.
        node.Transform.PlaceAt(0.5f, 0.5f, 200, 50);
        var label = node.AddComponent(new Label("勇者:100"));
        host.Mount(node);
        return (host, node, label);
    }

    [Fact]
    public void Sequence_runs_appends_in_turn_joins_alongside_and_completes_in_order()
    {
        var (host, node, label) = Build();
        var log = new List<string>();
        var seq = new Sequence();
        seq.Append(node.TweenWorldY(2, 2).SetEase(Ease.Linear).OnComplete(() => log.Add($"move@{Time.TimeSinceStart:0.00}")));
        // Join starts the scale together with the move appended before it, so it ends at 0.2 and
        // adds nothing to the length. The total is 2 for the move, 0.5 for the interval and 1 for
        // the fade.
        seq.Join(node.TweenScale(3f, 0.2f).OnComplete(() => log.Add($"scale@{Time.TimeSinceStart:0.00}")));
        seq.AppendCallback(() => log.Add($"callback@{Time.TimeSinceStart:0.00}"));
        seq.AppendInterval(0.5f);
        seq.Append(label.TweenFade(0, 1).OnComplete(() => log.Add($"fade@{Time.TimeSinceStart:0.00}")));
        seq.OnComplete(() => { log.Add($"sequence@{Time.TimeSinceStart:0.00}"); node.Destroy(); });
        Assert.Equal(3.5f, seq.Duration, 4);

        host.StepSeconds(1);
        Assert.Equal(3f, node.Transform.LocalScale.X, 3);
        Assert.Equal(1f, node.Transform.WorldPosition.Y, 1); // halfway up, linear
        Assert.Equal(1f, label.Alpha);                      // the fade waits its turn
        host.StepSeconds(3);
        // Where times tie, order still counts: the move completes before the callback appended
        // after it, and the fade before its sequence.
        Assert.Equal(["scale@0.20", "move@2.00", "callback@2.00", "fade@3.50", "sequence@3.50"], log);
        Assert.True(node.IsDestroyed);
        Assert.Equal(0f, label.Alpha);
    }

    [Fact]
    public void Start_values_are_read_when_a_tween_begins()
    {
        var (host, node, _) = Build();
        var tween = node.TweenWorldY(1, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        // Runs a frame inside the delay, so a tween that read its start on its first update would
        // wrongly begin from 0.
        host.Step();
        node.Transform.WorldPosition = new Vector3(0, -3, 0); // moved before the delay ran out
        // The first half second uses up the delay and the second covers half the tween: -3 + 4 *
        // 0.5 = -1. The range allows for the extra frame already stepped.
        host.StepSeconds(0.5f);
        host.StepSeconds(0.5f);
        Assert.InRange(node.Transform.WorldPosition.Y, -1.1f, -0.9f); // halfway from -3 to 1
        host.StepSeconds(1);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, node.Transform.WorldPosition.Y, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 5);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 5);
        // Compared to one decimal, this catches a curve that reaches 1 only through a special case
        // at the end.
        Assert.Equal(Easing.Evaluate(ease, 0.999f), Easing.Evaluate(ease, 1), 1); // no jump at the end
    }

    [Fact]
    public void Out_back_overshoots_and_settles()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        var (host, node, _) = Build();
        node.TweenScale(2f, 0.5f).SetEase(Ease.OutBack);
        host.StepSeconds(1);
        // Exact equality needs the last update to land on the target, with no overshoot left over.
        // Z stays at 1 because the scale tween changes only X and Y.
        Assert.Equal(new Vector3(2, 2, 1), node.Transform.LocalScale);
    }

    [Fact]
    public void Fold_away_rotation_then_reset_on_complete()
    {
        var (host, node, _) = Build();
        node.TweenRotation(new Vector3(0, 90, 0), 0.3f).OnComplete(() =>
        {
            node.SetActive(false);
            // This reset holds only if the callback runs after the tween's last write; otherwise
            // the angle would end at 90 again.
            node.Transform.LocalEulerAngles = Vector3.Zero;
        });
        host.StepSeconds(0.15f);
        // At 45 degrees the cosine is about 0.71; the wide range leaves room for easing.
        Assert.InRange(node.Xf.Scale.X, 0.1f, 0.95f); // width folding by cos(angle)
        host.StepSeconds(0.3f);
        Assert.False(node.ActiveSelf);
        Assert.Equal(Vector3.Zero, node.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Kill_stops_without_completing_and_kill_complete_jumps_to_the_end()
    {
        var (host, node, label) = Build();
        bool a = false, b = false;
        var move = node.TweenAnchoredPosition(new Vector2(100, 0), 1).OnComplete(() => a = true);
        var fade = label.TweenFade(0, 1).OnComplete(() => b = true);
        host.StepSeconds(0.25f);
        move.Kill();
        // Completing on kill writes the end value and runs OnComplete, while the plain kill above
        // leaves the position where it was and stays silent.
        fade.Kill(complete: true);
        host.StepSeconds(1);
        Assert.False(a);
        Assert.True(b);
        Assert.Equal(0, label.Alpha);
        Assert.InRange(node.Transform.AnchoredPosition.X, 1, 99);
        Assert.Equal(0, host.App.Tweens.Count);
    }

    [Fact]
    public void Sequence_dies_with_a_destroyed_node_of_one_of_its_tweens()
    {
        var (host, node, label) = Build();
        var other = host.Mount(new Node("Other"));
        bool done = false, called = false;
        var seq = new Sequence();
        seq.Append(other.TweenScale(2f, 1));
        // This tween would begin at 1 second, but the sequence dies at 0.5, so the node must never
        // leave height 0, although it is itself still alive.
        seq.Append(node.TweenWorldY(3, 1));
        seq.AppendCallback(() => called = true);
        seq.OnComplete(() => done = true);
        host.StepSeconds(0.5f);
        other.Destroy();
        host.StepSeconds(3);
        Assert.False(done);
        Assert.False(called);
        Assert.True(seq.IsKilled);
        Assert.Equal(0f, node.Transform.WorldPosition.Y, 3);
    }

    [Fact]
    public void Many_float_messages_each_run_their_own_three_seconds()
    {
        var host = new HeadlessHost();
        var ui = host.Mount(new Node("UI"));
        host.App.Templates.Register("Prefabs/FloatMsg", () =>
        {
            var n = new Node("FloatMsg");
            n.AddChild("Text").AddComponent(new Label());
            return n;
        });
        void Show(string text)
        {
            var msg = Templates.Instantiate("Prefabs/FloatMsg", ui);
            msg.Get<Label>("Text").Text = text;
            // The reset has to come before the next line, which reads the world position to set a
            // target 4 above it.
            msg.Transform.ResetLocal();
            msg.TweenWorldY(msg.Transform.WorldPosition.Y + 4, 3).OnComplete(msg.Destroy);
        }
        Show("金币不足");
        host.StepSeconds(0.5f);
        Show("复制成功");
        Assert.Equal(2, ui.ChildCount);
        // At 3.1 seconds the first message has finished and destroyed itself, while the second has
        // run only 2.6 of its 3.
        host.StepSeconds(2.6f);
        Assert.Equal(["复制成功"], ui.Children.Select(c => c.Get<Label>("Text").Text));
        host.StepSeconds(0.5f);
        Assert.Equal(0, ui.ChildCount);
    }
}
