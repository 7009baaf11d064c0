/*
 * Checks that saved values survive flushing, damage, a crash half way through a write and a full
 * disk. StoreTests works on real files in a temporary folder and usually opens a second FileStore
 * on it, since only a fresh one proves what reached the disk. StoreFailureTests uses a store whose
 * Flush throws, and also checks the limits of the time scale. Where a World is involved, it is
 * made current first, because Prefs and Time act on the current one.
 */
namespace Reefbite.Engine.Tests;

public class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "reefbite-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not every test creates the folder, and deleting one that does not exist would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_are_seen_at_once_and_reach_the_file_only_on_flush()
    {
        var store = new FileStore(_folder);
        store.SetInt("a", 500);
        store.SetString("IsTotorial", "Done");
        Assert.Equal((500, "Done", 7, "x"), (store.GetInt("a"), store.GetString("IsTotorial"), store.GetInt("none", 7),
            store.GetString("none", "x")));
        // Setting a value only changes memory; the file appears with the first Flush.
        Assert.False(File.Exists(store.FilePath));

        store.Flush();
        var reopened = new FileStore(_folder);
        Assert.Equal((500, "Done"), (reopened.GetInt("a"), reopened.GetString("IsTotorial")));
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value()
    {
        var store = new MemoryStore();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        // Storing a string under the key removes the number, so GetInt falls back to its default
        // of 0.
        Assert.Equal((0, "three"), (store.GetInt("k"), store.GetString("k")));
    }

    /// <summary>
    /// The cases are JSON cut off half way, text that is not JSON, valid JSON with the wrong root,
    /// and a right shape holding a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": 5")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"five\"}}")]
    public void A_damaged_store_is_moved_aside_and_the_game_starts_empty(string damaged)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, FileStore.FileName), damaged);
        var log = new LogBook();
        var store = new FileStore(_folder, log);
        Assert.False(store.HasKey("a"));
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.damaged-*"));
        // The damaged text is kept unchanged under the new name, so a player's data can still be
        // examined or rescued.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("moved"));
    }

    [Fact]
    public void Damaged_files_set_aside_one_after_another_never_overwrite_each_other()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, FileStore.FileName);
        var kept = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Each round writes the file anew, because MoveAside has just taken it away. The moves
            // follow so closely that names built from a coarse clock alone could collide.
            File.WriteAllText(path, "damaged " + i);
            kept.Add(AtomicFile.MoveAside(path));
        }
        Assert.Equal(5, kept.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "damaged " + i), kept.Select(File.ReadAllText));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_crash_before_the_rename_keeps_the_last_good_store()
    {
        var store = new FileStore(_folder);
        store.SetInt("a", 1);
        store.Flush();
        // A write that died half way leaves only its temporary file behind.
        File.WriteAllText(store.FilePath + ".tmp", "{\"ints\": {\"a\": 2");
        // Opening the store reads only the real file, so the value is still 1 and the unfinished 2
        // is ignored.
        Assert.Equal(1, new FileStore(_folder).GetInt("a"));
    }

    [Fact]
    public void The_world_writes_the_store_at_the_end_of_a_frame_that_changed_it_and_on_pause()
    {
        var store = new FileStore(_folder);
        using var world = new World(new WorldOptions { Store = store }).MakeCurrent();
        Prefs.SetInt("a", 10);
        world.Frame();
        Assert.Equal(10, new FileStore(_folder).GetInt("a"));
        Prefs.SetInt("a", 11);
        // No frame runs after the second change, so only the pause can have written the 11.
        world.Pause(true);
        Assert.Equal(11, new FileStore(_folder).GetInt("a"));
    }
}

public class StoreFailureTests
{
    /// <summary>
    /// Reads return the default and writes do nothing, so the failing Flush is the only behaviour
    /// under test.
    /// </summary>
    private sealed class FullDiskStore : IKeyValueStore
    {
        public int Attempts;
        public bool HasKey(string key) => false;
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public string GetString(string key, string defaultValue = "") => defaultValue;
        public void SetString(string key, string value) { }

        public void Flush()
        {
            Attempts++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        var store = new FullDiskStore();
        using var world = new World(new WorldOptions { Store = store }).MakeCurrent();
        for (int i = 0; i < 3; i++) world.Frame();
        world.Pause(true);
        // Three frames and one pause make four attempts: a failure does not stop later tries, but
        // only the first is logged.
        Assert.Equal(4, store.Attempts);
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("No space left"));
    }

    /// <summary>
    /// NaN compares false with every number, so a plain test for values below zero would let it
    /// through; it has to end as 0, like -2.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void The_time_scale_is_never_negative_or_not_a_number(float asked, float kept)
    {
        using var world = new World().MakeCurrent();
        Time.Scale = asked;
        Assert.Equal(kept, Time.Scale);
    }
}
