/*
 * Covers the general containers: a binary min-heap, two queues shared between threads, a list that
 * checks items and raises events, a fixed list and a lazy singleton. The heap tests compare it
 * with known sequences and with a plain list as a model. The queue tests use real threads, with
 * one queue blocking when empty and the other returning null. The list reports rejected items and
 * throwing handlers through the game's assertions, hence the capturing log.
 */
using Orlin.Project.Utils;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Util;

public sealed class ContainerTests : IDisposable
{
    readonly Engine.CapturingLogSink _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void The_heap_dequeues_in_order_after_the_documented_sequence()
    {
        var heap = new BinaryHeapMin<int>();
        foreach (var n in new[] { 1, 2, 50, 60, 70, 51, 52 }) heap.Enqueue(n);

        // Select is lazy, so the four dequeues happen while the sequences are compared. That
        // leaves 52, 60 and 70 for the checks below.
        Assert.Equal([1, 2, 50, 51], Enumerable.Range(0, 4).Select(_ => heap.DequeueMin()));
        Assert.Equal(52, heap.FindMin());
        Assert.Equal(3, heap.nSize);
    }

    [Fact]
    public void Any_mix_of_enqueues_and_dequeues_always_dequeues_a_least_item()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(1234);
        var heap = new BinaryHeapMin<int>();
        var held = new List<int>();
        for (var step = 0; step < 5000; step++)
        {
            // About two steps in three enqueue, so the heap grows while still being drained often.
            // An empty model always enqueues.
            if (held.Count == 0 || random.Next(3) > 0)
            {
                // Only 50 different values over 5000 steps, so duplicates are frequent; Remove
                // takes out just one of them, as a dequeue does.
                var n = random.Next(50);
                heap.Enqueue(n);
                held.Add(n);
            }
            else
            {
                var least = held.Min();
                Assert.Equal(least, heap.DequeueMin());
                held.Remove(least);
            }
            Assert.Equal(held.Count, heap.nSize);
        }
    }

    /// <summary>
    /// Null means both "empty" and "a null item", because null sorts before everything. Only nSize
    /// tells the two apart.
    /// </summary>
    [Fact]
    public void An_empty_heap_answers_null_and_a_null_item_comes_first()
    {
        var heap = new BinaryHeapMin<string>();
        Assert.Null(heap.FindMin());
        Assert.Null(heap.DequeueMin());

        heap.Enqueue("b");
        heap.Enqueue(null!);
        heap.Enqueue("a");

        Assert.Null(heap.DequeueMin());
        Assert.Equal("a", heap.DequeueMin());
        Assert.Equal("b", heap.DequeueMin());
        Assert.Equal(0, heap.nSize);
    }

    /// <summary>
    /// An item whose key can change while it sits in the heap. Comparing with null gives 1, so null
    /// sorts first.
    /// </summary>
    sealed class Due(float at) : IComparable<Due>
    {
        public float At = at;
        public int CompareTo(Due? other) => other is null ? 1 : At.CompareTo(other.At);
    }

    [Fact]
    public void A_root_whose_key_grew_in_place_can_be_dequeued_and_enqueued_again()
    {
        var heap = new BinaryHeapMin<Due>();
        var first = new Due(1);
        heap.Enqueue(first);
        heap.Enqueue(new Due(2));
        heap.Enqueue(new Due(3));

        // The change is harmless only because the item is at the root: DequeueMin returns the root
        // without comparing it first, and the items left, 2 and 3, are still in order. Enqueuing
        // it again then places it by its new key of 10.
        first.At = 10;
        Assert.Same(first, heap.DequeueMin());
        heap.Enqueue(first);

        Assert.Equal([2f, 3f, 10f], Enumerable.Range(0, 3).Select(_ => heap.DequeueMin()!.At));
    }

    [Theory]
    [InlineData("item")]
    [InlineData(null)]
    public void A_blocked_taker_wakes_with_exactly_the_item_put_from_another_thread(string? item)
    {
        var queue = new BlockingQueue<string?>();
        // Differs from both test items, so an early return with null would be noticed.
        var taken = "nothing yet";
        var waiting = new ManualResetEventSlim();
        var taker = new Thread(() =>
        {
            waiting.Set();
            taken = queue.Dequeue();
        });
        taker.Start();
        // Makes sure the taker has started; the poll that follows waits until it is blocked or has
        // ended.
        waiting.Wait();
        // Blocked in the queue's wait, not returned with something made up.
        Assert.True(SpinWait.SpinUntil(() => (taker.ThreadState & ThreadState.WaitSleepJoin) != 0 || !taker.IsAlive, TimeSpan.FromSeconds(10)));
        Assert.True(taker.IsAlive);
        Assert.Equal("nothing yet", taken);

        var producer = new Thread(() => queue.Enqueue(item));
        producer.Start();

        // Null is a valid item, so the taker must wake for it as well. The time limit turns a lost
        // wake-up into a failure instead of a hang, and joining before reading taken makes the
        // taker's write visible.
        Assert.True(taker.Join(TimeSpan.FromSeconds(10)), "the taker was never woken");
        producer.Join();
        Assert.Equal(item, taken);
    }

    [Fact]
    public void The_sample_queue_hands_items_out_in_order_and_null_at_once_when_empty()
    {
        var queue = new SampleConcurrentQueue<string>();
        Assert.Null(queue.Dequeue());

        var producer = new Thread(() =>
        {
            for (var i = 0; i < 1000; i++) queue.Enqueue(i.ToString());
        });
        producer.Start();
        var received = new List<string>();
        // Null only means that nothing is there yet, so the loop keeps polling, and goes on after
        // the producer has ended until all 1000 items are in.
        while (producer.IsAlive || received.Count < 1000)
        {
            var item = queue.Dequeue();
            if (item is not null) received.Add(item);
        }
        Assert.True(producer.Join(TimeSpan.FromSeconds(10)));

        Assert.Equal(Enumerable.Range(0, 1000).Select(i => i.ToString()), received);
        Assert.Null(queue.Dequeue());
    }

    [Fact]
    public void A_rejected_item_changes_nothing_raises_nothing_and_is_reported()
    {
        var list = new MonintoredList<string>(s => !s.StartsWith('x'));
        var events = new List<string>();
        list.OnAdd += (i, s) => events.Add($"add {i} {s}");
        list.OnSet += (i, o, s) => events.Add($"set {i} {o}>{s}");
        list.Add("a");
        // Drops the event raised by adding "a", so that anything recorded later comes from a
        // rejected item.
        events.Clear();

        Assert.False(list.Add(0, "x1"));
        // The indexer has no result to return, so the log is the only sign that the assignment was
        // refused.
        list[0] = "x2";

        Assert.Equal(["a"], list);
        Assert.Empty(events);
        Assert.Equal("[  Error] Assert: Verification failed: x1", _log.Lines[0]);
        Assert.Equal("[  Error] Assert: Verification failed: x2", _log.Lines[2]);
    }

    [Fact]
    public void Changes_raise_their_event_after_the_change_and_clear_raises_one_event()
    {
        // A null check accepts every item.
        var list = new MonintoredList<string>(null);
        var events = new List<string>();
        // Handlers read the list itself, which proves that the change is already made when the
        // event arrives.
        list.OnAdd += (i, s) => events.Add($"add {i} {s} count {list.Count}");
        list.OnRemove += (i, s) => events.Add($"remove {i} {s} count {list.Count}");
        list.OnSet += (i, o, s) => events.Add($"set {i} {o}>{list[i]}");
        list.OnClear += () => events.Add($"clear count {list.Count}");

        list.Add("a");
        Assert.True(list.Add(0, "b"));
        list.Add("c");
        list[2] = "d";
        Assert.True(list.Remove("a"));
        // Neither a failed removal nor the sort on the next line adds an event to the expected
        // sequence.
        Assert.False(list.Remove("zz"));
        list.DefaultSort(string.CompareOrdinal);
        list.Add("e");
        list.Clear();

        Assert.Equal(
            ["add 0 a count 1", "add 0 b count 2", "add 2 c count 3", "set 2 c>d", "remove 1 a count 2", "add 2 e count 3", "clear count 0"],
            events);
    }

    [Fact]
    public void A_handler_removed_no_longer_hears_and_a_throwing_one_does_not_undo_the_change()
    {
        var list = new MonintoredList<int>(null);
        var heard = 0;
        Action<int, int> count = (_, _) => heard++;
        list.OnAdd += count;
        list.Add(1);
        list.OnAdd -= count;
        // The handler's exception is caught and logged, so Add returns normally and 2 stays in the
        // list.
        list.OnAdd += (_, _) => throw new InvalidOperationException("listener");

        list.Add(2);

        Assert.Equal(1, heard);
        Assert.Equal([1, 2], list);
        Assert.Contains("Exception thrown while invoking", _log.Lines[0]);
    }

    [Fact]
    public void A_fixed_list_keeps_its_own_copy()
    {
        var source = new[] { "a", "b", "a" };
        var fixedList = new FixedList<string>(source);
        // Changing the source afterwards shows that the elements were copied and not merely
        // wrapped.
        source[0] = "z";

        Assert.Equal(["a", "b", "a"], fixedList);
        Assert.Equal(3, fixedList.Count);
        Assert.Equal("b", fixedList[1]);
        Assert.Equal(0, fixedList.IndexOf("a"));
        Assert.False(fixedList.Contains("z"));
    }

    /// <summary>
    /// Counts its own constructions. The count is static and expected to start at 0, so no other
    /// test may create one.
    /// </summary>
    sealed class Counter
    {
        public static int Made;
        public Counter() => Made++;
    }

    [Fact]
    public void A_singleton_is_made_once_at_first_use()
    {
        Assert.Equal(0, Counter.Made);
        Assert.Same(Singleton<Counter>.Instance, Singleton<Counter>.Instance);
        Assert.Equal(1, Counter.Made);
    }
}
