/*
 * Checks how Dispatcher.Instance registers handlers and delivers notifications: duplicates, order,
 * nested sends, changes made during delivery, null handlers and typed payloads. The delivery tests
 * register Probe objects that write to one shared list, send a notification, and compare the list
 * with the expected sequence. The payload tests register lambdas that record what they read. The
 * dispatcher is a singleton and warnings are counted exactly, so each test has to start with no
 * observers and no logged warnings.
 */
namespace Game.Tests.Core;

public class DispatcherTests : CoreTestBase
{
    /// <summary>
    /// Writes each delivery as "name:type", e.g. "a:BossDead", into a list that several probes can
    /// share, so one list shows the order across receivers.
    /// </summary>
    private sealed class Probe
    {
        public readonly List<string> Calls;
        private readonly string _name;
        /// <summary>
        /// Runs after the call is recorded, so whatever it sends appears behind the entry that
        /// caused it.
        /// </summary>
        public Action<Notification>? OnCall;

        public Probe(string name, List<string> calls)
        {
            _name = name;
            Calls = calls;
        }

        /// <summary>
        /// The order here is also the order of the duplicate warnings the first test expects.
        /// </summary>
        public NoticeType[] notifications => new[] { NoticeType.BossDead, NoticeType.BossBorn };

        public void RegisterNotifications()
        {
            // Each pass makes a delegate from the method group. Such delegates are equal when
            // target and method match, so the same probe counts as a duplicate and can be removed
            // later, while another probe does not.
            foreach (var t in notifications) Dispatcher.Instance.RegisterObserver(t, NotificationHandler);
        }

        public void RemoveNotifications()
        {
            foreach (var t in notifications) Dispatcher.Instance.RemoveObserver(t, NotificationHandler);
        }

        public void NotificationHandler(Notification n)
        {
            Calls.Add($"{_name}:{n.Type}");
            OnCall?.Invoke(n);
        }
    }

    [Fact]
    public void Registering_twice_registers_once_and_warns_once_per_type()
    {
        var calls = new List<string>();
        var probe = new Probe("a", calls);
        probe.RegisterNotifications();
        probe.RegisterNotifications();

        Assert.Equal(new[] { "注册handler重复:BossDead", "注册handler重复:BossBorn" }, Warnings());
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, null);
        Assert.Equal(new[] { "a:BossDead" }, calls);
    }

    [Fact]
    public void Unregistered_type_warns_and_calls_nobody_but_an_emptied_list_is_silent()
    {
        var calls = new List<string>();
        var probe = new Probe("a", calls);
        Dispatcher.Instance.SendNotification(NoticeType.DialogBuildingChoose, new Building());
        Assert.Equal(new[] { "此消息类型未注册:DialogBuildingChoose" }, Warnings());

        probe.RegisterNotifications();
        probe.RemoveNotifications();
        // The second removal finds nothing to remove and must not warn; the single warning counted
        // below is the one from the unregistered type.
        probe.RemoveNotifications();
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, null);
        Assert.Empty(calls);
        Assert.Single(Warnings());
    }

    [Fact]
    public void Delivery_is_in_registration_order_and_nested_sends_finish_first()
    {
        var calls = new List<string>();
        var a = new Probe("a", calls);
        var b = new Probe("b", calls);
        a.RegisterNotifications();
        b.RegisterNotifications();
        a.OnCall = n =>
        {
            // The type check ends the recursion: the nested BossBorn reaches this probe too and
            // would otherwise send again without end.
            if (n.Type == NoticeType.BossDead) Dispatcher.Instance.SendNotification(NoticeType.BossBorn, n.Msg);
        };

        var boss = new Boss { id = 7 };
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, boss);
        Assert.Equal(new[] { "a:BossDead", "a:BossBorn", "b:BossBorn", "b:BossDead" }, calls);
    }

    [Fact]
    public void A_handler_changing_registrations_of_the_delivered_type_does_not_break_delivery()
    {
        var calls = new List<string>();
        var a = new Probe("a", calls);
        var b = new Probe("b", calls);
        var c = new Probe("c", calls);
        a.RegisterNotifications();
        b.RegisterNotifications();
        a.OnCall = _ =>
        {
            // Both edits happen inside the walk, yet b still receives this delivery and c does
            // not; they show only in the next send.
            b.RemoveNotifications();
            c.RegisterNotifications();
        };

        Dispatcher.Instance.SendNotification(NoticeType.BossDead, null);
        Assert.Equal(new[] { "a:BossDead", "b:BossDead" }, calls);
        calls.Clear();
        a.OnCall = null;
        Dispatcher.Instance.SendNotification(NoticeType.BossDead, null);
        Assert.Equal(new[] { "a:BossDead", "c:BossDead" }, calls);
    }

    [Fact]
    public void A_null_handler_stops_the_walk_with_a_warning()
    {
        var calls = new List<string>();
        var a = new Probe("a", calls);
        var b = new Probe("b", calls);
        a.RegisterNotifications();
        // Placed between a and b, after a has registered so that the BossDead list exists. That b
        // is not called shows the walk stops here instead of skipping the entry.
        Dispatcher.Instance.observerMap[NoticeType.BossDead].Add(new Observer(NoticeType.BossDead, null));
        b.RegisterNotifications();

        Dispatcher.Instance.SendNotification(NoticeType.BossDead, null);
        Assert.Equal(new[] { "a:BossDead" }, calls);
        Assert.Equal(new[] { "监听的handler为空" }, Warnings());
    }

    [Fact]
    public void A_boxed_payload_is_a_copy_for_each_receiver()
    {
        object payload = new MoneyChange { num = 5 };
        var seen = new List<BigNum>();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, n =>
        {
            // Unboxing copies the struct, so setting num to 99 changes the local only and the
            // second cast still reads 5.
            var change = (MoneyChange)n.Msg!;
            change.num = 99;
            seen.Add(((MoneyChange)n.Msg!).num);
        });
        Dispatcher.Instance.SendNotification(NoticeType.MoneyChange, payload);
        Assert.Equal(new BigNum[] { 5 }, seen);
    }

    [Fact]
    public void A_value_sent_unboxed_reads_the_same_as_an_object_and_a_nested_send_of_its_type_leaves_it_alone()
    {
        var seen = new List<string>();
        Dispatcher.Instance.RegisterObserver(NoticeType.MoneyChange, n =>
        {
            BigNum before = n.Read<MoneyChange>().num;
            if (before == 5) Dispatcher.Instance.SendNotification(NoticeType.MoneyChange, new MoneyChange { num = 7 });
            // Runs after the nested send has returned, so the inner "7/7/7" is added first, and
            // the outer reads must still give 5.
            seen.Add($"{before}/{n.Read<MoneyChange>().num}/{((MoneyChange)n.Msg!).num}");
        });

        Dispatcher.Instance.SendNotification(NoticeType.MoneyChange, new MoneyChange { num = 5 });

        Assert.Equal(new[] { "7/7/7", "5/5/5" }, seen);
    }

    [Fact]
    public void Reading_a_payload_as_another_type_raises_out_of_the_send()
    {
        Dispatcher.Instance.RegisterObserver(NoticeType.DiamondChange, n => _ = n.Read<MoneyChange>());
        Assert.Throws<InvalidCastException>(() => Dispatcher.Instance.SendNotification(NoticeType.DiamondChange, 5L));
    }
}
