/*
 * Exercises a stack of back-key entries, each a CallMethod that holds an operation to run. Pages
 * push and pop through static methods that reach the stack by way of the bridge component, while
 * RunTop is called on the stack itself and reports whether there was an entry to run. RunTop
 * leaves a live entry in place; it is the page's own close operation that pops it. Fixture builds
 * host, bridge and stack in that order for each test.
 */
namespace Reefbite.Game.Tests;

/// <summary>The back-key page stack: registration, push and pop, running the top entry, stale entries.</summary>
public class StackManagerTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture(bool withBridge = true)
        {
            Host = new HeadlessHost();
            // The bridge has to exist before the stack, which registers itself there when it is
            // created. Without a bridge the stack is still built, but static pushes and pops do
            // not reach it.
            if (withBridge) Bridge = new GameObject("PluginManager").AddComponent<MorvaneLibHandler_Morvane>();
            Stack = new GameObject("Stack").AddComponent<StackManager>();
        }

        public HeadlessHost Host { get; }
        public MorvaneLibHandler_Morvane? Bridge { get; }
        public StackManager Stack { get; }

        public void Dispose()
        {
            Host.Dispose();
            // The instance is static and would outlive the host, so a later fixture without a
            // bridge could still find this one.
            MorvaneLibHandler_Morvane.Instance = null;
        }
    }

    /// <summary>A page that pushes its close entry when opened and pops when it closes, as the menu pages do.</summary>
    private sealed class Page : Behaviour
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// MethodType is left unset, and the tests count on that to select fun.
        /// </summary>
        public void Open() => StackManager.PushPage(new CallMethod { fun = Close });

        public void Close()
        {
            // Closing must pop, because running an entry does not remove it; without this the same
            // page would be closed again on the next back key.
            Calls.Add("close");
            StackManager.PopPage();
        }

        public void Named(string? parameter) => Calls.Add("named:" + parameter);
        public void Given(GameObject button) => Calls.Add("given:" + button.name);
    }

    private static Page NewPage(string name = "Page") => new GameObject(name).AddComponent<Page>();

    [Fact]
    public void The_stack_registers_in_the_bridge_at_creation_and_starts_empty()
    {
        using var f = new Fixture();
        Assert.Same(f.Stack, f.Bridge!.StackManager);
        Assert.Empty(f.Stack.pages);
        Assert.False(f.Stack.RunTop());
    }

    [Fact]
    public void Without_a_bridge_pushes_and_pops_do_nothing()
    {
        using var f = new Fixture(withBridge: false);
        var page = NewPage();
        page.Open();
        StackManager.PopPage();
        Assert.Empty(f.Stack.pages);
    }

    [Fact]
    public void Popping_an_empty_stack_does_nothing()
    {
        using var f = new Fixture();
        StackManager.PopPage();
        f.Stack.Pop();
        Assert.Empty(f.Stack.pages);
    }

    /// <summary>
    /// Each row pairs an entry type with the record its operation leaves. The last one expects the
    /// object handed over to be named BTN_BACK.
    /// </summary>
    public static TheoryData<MethodType, string> EntriesByType() => new()
    {
        { MethodType.PARAMETERIZED, "named:lang" },
        { MethodType.NONPARAMETERIZED, "close" },
        { MethodType.GAMEOBJECTPARAM, "given:BTN_BACK" },
    };

    [Theory, MemberData(nameof(EntriesByType))]
    public void Running_the_top_calls_the_operation_of_its_type_and_leaves_it_on_the_stack(MethodType type,
        string expected)
    {
        using var f = new Fixture();
        var below = NewPage("Below");
        var page = NewPage();
        below.Open();
        // All three operations are filled in, so the type alone decides which one runs. This fun
        // records without popping, unlike Page.Close, so the entry below and this one must both
        // remain afterwards.
        var entry = new CallMethod
        {
            MethodType = type, parameter = "lang", function = page.Named, functionGameObject = page.Given,
            fun = () => page.Calls.Add("close"),
        };
        StackManager.PushPage(entry);

        Assert.True(f.Stack.RunTop());
        Assert.Equal(new[] { expected }, page.Calls);
        Assert.Empty(below.Calls);
        Assert.Same(entry, f.Stack.pages[^1]);
        Assert.Equal(2, f.Stack.pages.Count);
    }

    [Fact]
    public void An_entry_without_its_operation_does_nothing_but_still_counts_as_run()
    {
        using var f = new Fixture();
        // The entry has a fun but lacks the object operation its type calls for. The throwing fun
        // proves there is no fallback to it, and the lookup afterwards proves that no button
        // object is made for nothing.
        StackManager.PushPage(new CallMethod { MethodType = MethodType.GAMEOBJECTPARAM, fun = () => throw new Exception() });
        Assert.True(f.Stack.RunTop());
        Assert.Null(GameObject.Find(MorvaneLibHandler_Morvane.BACKBUTONCODE));
    }

    [Fact]
    public void Each_run_of_an_object_entry_hands_over_a_fresh_object_and_the_objects_stay()
    {
        using var f = new Fixture();
        var received = new List<GameObject>();
        StackManager.PushPage(new CallMethod { MethodType = MethodType.GAMEOBJECTPARAM, functionGameObject = received.Add });
        f.Stack.RunTop();
        f.Stack.RunTop();
        // Destruction is carried out at the end of a frame, so this step lets any pending one take
        // effect before the two objects are counted.
        f.Host.Step();
        Assert.Equal(2, received.Distinct().Count());
        Assert.All(received, go => Assert.True(go.Exists()));
        Assert.Equal(2, f.Host.World.AllObjects.Count(o => o.name == MorvaneLibHandler_Morvane.BACKBUTONCODE));
    }

    [Fact]
    public void A_page_opened_twice_closes_once_per_back_key_then_the_back_key_reaches_the_exit_choices()
    {
        using var f = new Fixture();
        var carousel = NewPage("Carousel");
        carousel.Open();
        carousel.Open();

        // Two pushes leave two entries. The first run closes and pops one, leaving 1; the second
        // leaves 0; the third finds nothing and returns false.
        Assert.True(f.Stack.RunTop());
        Assert.Single(f.Stack.pages);
        Assert.True(f.Stack.RunTop());
        Assert.Empty(f.Stack.pages);
        Assert.False(f.Stack.RunTop());
        Assert.Equal(new[] { "close", "close" }, carousel.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_entry_whose_page_was_destroyed_is_dropped_and_the_next_live_one_runs(bool destroyObject)
    {
        using var f = new Fixture();
        var live = NewPage("Live");
        var gone = NewPage("Gone");
        live.Open();
        gone.Open();
        gone.Open();
        // Covers both ways an entry goes stale: the whole object is destroyed, or just the Page
        // component while its object lives on.
        if (destroyObject) GameObject.Destroy(gone.gameObject);
        else GameObject.Destroy(gone);
        f.Host.Step();

        // From the bottom up the stack holds Live, Gone, Gone. One call discards both stale
        // entries and runs Live's Close, which pops the last one.
        Assert.True(f.Stack.RunTop());
        // Calls is an ordinary list, so it stays readable after its component is destroyed.
        Assert.Empty(gone.Calls);
        Assert.Equal(new[] { "close" }, live.Calls);
        Assert.Empty(f.Stack.pages);
        Assert.False(f.Stack.RunTop());
    }
}
