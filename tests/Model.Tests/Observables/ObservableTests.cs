/*
 * Pins down when the observable base class, list and matrix raise their events, in what order, and
 * what state a subscriber sees at that moment. The tests subscribe small recorders, make one or
 * more changes and compare the recorded calls. Failing calls are covered too, since they decide
 * which notifications still go out.
 */
using MVVM;

namespace Model.Tests;

public class ObservableTests
{
    /// <summary>
    /// The setter raises without comparing old and new value, so assigning 0 to a fresh Sample
    /// still notifies.
    /// </summary>
    sealed class Sample : ModelBase
    {
        int value;
        public int Value { get => value; set { this.value = value; NotifyPropertyChanged("Value"); } }
    }

    sealed class Receiver
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Runs inside OnChanged after the name is recorded, so a test can alter subscriptions
        /// while a raise is under way.
        /// </summary>
        public Action<Receiver> During;
        public void OnChanged(object sender, string name)
        {
            Calls.Add(name);
            During?.Invoke(this);
        }
    }

    [Fact]
    public void Setter_announces_every_assignment_and_twice_subscribed_handler_runs_twice_until_one_unsubscribe()
    {
        var model = new Sample();
        var receiver = new Receiver();
        model.PropertyChanged += receiver.OnChanged;
        model.PropertyChanged += receiver.OnChanged;
        model.Value = 0;
        // A new delegate equals the subscribed one because target and method match, and it removes
        // just one of the two entries. That makes 2 calls for the first assignment and 1 for the
        // second.
        model.PropertyChanged -= new PropertyChangedDelegate(receiver.OnChanged);
        model.Value = 0;
        Assert.Equal(["Value", "Value", "Value"], receiver.Calls);
    }

    [Fact]
    public void Raise_calls_exactly_the_entries_present_when_it_began()
    {
        var model = new Sample();
        var first = new Receiver();
        var second = new Receiver();
        var late = new Receiver();
        // Changes the subscriptions in the middle of the first raise: second still gets that call,
        // and late has to wait for the next one.
        first.During = _ =>
        {
            model.PropertyChanged -= second.OnChanged;
            model.PropertyChanged += late.OnChanged;
        };
        model.PropertyChanged += first.OnChanged;
        model.PropertyChanged += second.OnChanged;
        model.Value = 1;
        Assert.Single(second.Calls);
        Assert.Empty(late.Calls);
        first.During = null;
        model.Value = 2;
        Assert.Single(second.Calls);
        Assert.Single(late.Calls);
    }

    /// <summary>
    /// Adding, inserting, removing and clearing raise the collection event before Count, while
    /// replacing an item raises the collection event alone. Clearing an empty list still notifies;
    /// removing a missing item raises nothing.
    /// </summary>
    public static TheoryData<string, Action<ObservableList<int>>, string[]> ListOperations => new()
    {
        { "add", l => l.Add(4), ["collection", "Count"] },
        { "clear of empty list", l => { l.Clear(); l.Clear(); }, ["collection", "Count", "collection", "Count"] },
        { "item set", l => { l.Add(1); l[0] = 2; }, ["collection", "Count", "collection"] },
        { "remove of missing item", l => l.Remove(9), [] },
        { "insert then remove at", l => { l.Insert(0, 3); l.RemoveAt(0); }, ["collection", "Count", "collection", "Count"] },
    };

    [Theory]
    [MemberData(nameof(ListOperations))]
    public void List_operations_raise_their_notifications_in_order(string name, Action<ObservableList<int>> operation, string[] expected)
    {
        var list = new ObservableList<int>();
        var seen = new List<string>();
        list.CollectionChanged += _ => seen.Add("collection");
        list.PropertyChanged += (_, property) => seen.Add(property);
        operation(list);
        Assert.True(expected.SequenceEqual(seen), name);
    }

    [Fact]
    public void List_subscribers_see_the_new_contents_and_a_failing_subscriber_skips_the_count()
    {
        var list = new ObservableList<string>();
        var count = 0;
        list.CollectionChanged += sender => count = ((ObservableList<string>)sender).Count;
        list.Add("a");
        Assert.Equal(1, count);
        var countRaised = false;
        list.CollectionChanged += _ => throw new InvalidOperationException("subscriber");
        list.PropertyChanged += (_, _) => countRaised = true;
        // The exception reaches the caller of Add after b was stored, so Count is 2 but its
        // notification is skipped.
        Assert.Throws<InvalidOperationException>(() => list.Add("b"));
        Assert.Equal(2, list.Count);
        Assert.False(countRaised);
        // The throwing subscriber is still attached, so getting the range exception shows that the
        // index is checked before anyone is notified.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(5));
    }

    [Fact]
    public void Matrix_set_notifies_even_for_the_same_element_and_clone_is_shallow_and_silent()
    {
        var a = new object();
        var matrix = new ObservableMatrix<object>(3, 2);
        var changes = 0;
        matrix.CollectionChanged += _ => changes++;
        matrix[1, 1] = a;
        matrix[new GridPoint(1, 1)] = a;
        Assert.Equal(2, changes);

        // The copy has its own cells but shares the elements, and it does not take over the
        // subscriber, so writing to it leaves changes at 2.
        var clone = matrix.Clone();
        clone[0, 0] = new object();
        Assert.Null(matrix[0, 0]);
        Assert.Same(a, clone[1, 1]);
        Assert.Equal(2, changes);
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix[3, 0] = a);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Matrix_index_of_takes_the_smaller_x_then_y_and_enumerates_columns_first()
    {
        var a = new object();
        var matrix = new ObservableMatrix<object>(3, 3);
        matrix[2, 0] = a;
        matrix[1, 2] = a;
        matrix[1, 1] = a;
        // The element stands in three cells; the smallest x wins, then the smallest y. Searching
        // for null gives (-1, -1) although empty cells exist.
        Assert.Equal((1, 1), matrix.IndexOf(a));
        Assert.Equal((-1, -1), matrix.IndexOf(new object()));
        Assert.Equal((-1, -1), matrix.IndexOf(null));
        // With height 3, cell (x, y) is enumerated at x * 3 + y, so (1, 1), (1, 2) and (2, 0) come
        // out as 4, 5 and 6.
        var order = matrix.Cast<object>().Select((e, i) => e == null ? -1 : i).Where(i => i >= 0);
        Assert.Equal([4, 5, 6], order);
    }
}
