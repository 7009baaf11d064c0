/*
 * Runs GameDataHandler in a headless game on a real folder and compares the record in memory with
 * the one in GameData.dat. Start disposes the previous host and begins a new one on the same
 * folder, so calling it twice acts as a restart. The handler loads its record in the first frame,
 * which some checks hold back to see the state before it. Damaged files, interrupted and failed
 * writes, pausing and the JSON form are covered on top of plain saving and loading.
 */
namespace Reefbite.Game.Tests;

/// <summary>The handler's load, save and pause behaviour against a real data folder.</summary>
public sealed class GameDataHandlerTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, as xUnit creates a new instance per test.
    /// The folder is not created here, so tests that place a file before the start create it
    /// themselves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "reefbite-record-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;

    private string RecordPath => Path.Combine(_folder, "GameData.dat");

    public void Dispose()
    {
        // The host goes first, because disposing it after the folder could leave it working with
        // files that are gone.
        _host?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Starts the game with a handler on a kept object and runs its first frame.</summary>
    private GameDataHandler Start(bool runFirstFrame = true)
    {
        // Only the disk content carries over from one start to the next.
        _host?.Dispose();
        _host = new HeadlessHost(new HostOptions { DataFolder = _folder });
        var holder = new GameObject("PluginManager");
        holder.AddComponent<DontDestroy>();
        var handler = holder.AddComponent<GameDataHandler>();
        // Without this step the handler exists but has not loaded a record yet.
        if (runFirstFrame) _host.Step();
        return handler;
    }

    /// <summary>
    /// Reads the file independently of the handler. It throws when the file is missing and gives
    /// null when the content is unreadable.
    /// </summary>
    private GameData? FileRecord() => GameDataFile.TryRead(File.ReadAllBytes(RecordPath));

    private static string Json(GameData? record) => record == null ? "none" : JsonRecords.ToJson(record);

    [Fact]
    public void A_fresh_install_starts_a_new_record_and_writes_its_file()
    {
        var handler = Start();

        Assert.Same(handler, GameDataHandler.Instance);
        Assert.Equal(Json(new GameData()), Json(handler.GameData));
        Assert.Equal(Json(new GameData()), Json(FileRecord()));
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var data = new TheoryData<string, byte[]>();
        // Reuses the format's refused cases, so the handler is checked with the same files that
        // TryRead turns down. The fixed seed below keeps the added noise the same in each run.
        foreach (var row in GameDataFileTests.UnreadableFiles()) data.Add((string)row[0], (byte[])row[1]);
        var random = new Random(8);
        byte[] noise = new byte[500];
        random.NextBytes(noise);
        data.Add("random", noise);
        return data;
    }

    [Theory, MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_kept_aside_and_replaced_by_a_new_record_at_once(string kind, byte[] file)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(RecordPath, file);
        // A file set aside by an earlier start keeps its name and bytes too.
        string earlier = RecordPath + ".damaged-earlier";
        File.WriteAllBytes(earlier, new byte[] { 1, 2, 3 });

        var handler = Start();

        // The comparison is wrapped in Assert.True so that the failure message can name the kind
        // of file.
        Assert.True(Json(new GameData()) == Json(handler.GameData), kind);
        Assert.True(Json(new GameData()) == Json(FileRecord()), kind);
        // The earlier file matches the same pattern and is filtered out, which leaves exactly the
        // one set aside by this start.
        var aside = Directory.GetFiles(_folder, "GameData.dat.damaged-*").Where(f => f != earlier).ToArray();
        Assert.True(aside.Length == 1, kind);
        Assert.Equal(file, File.ReadAllBytes(aside[0]));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(earlier));
        // The logged error must contain the path of the kept file, so that it can be found from
        // the log.
        Assert.Contains(_host!.Errors, line => line.Contains(aside[0]));
    }

    [Fact]
    public void Two_unreadable_files_in_a_row_are_both_kept()
    {
        Directory.CreateDirectory(_folder);
        // A single byte is too short for a record. The different values 7 and 8 show which file
        // ended up where.
        File.WriteAllBytes(RecordPath, new byte[] { 7 });
        var handler = Start();
        File.WriteAllBytes(RecordPath, new byte[] { 8 });
        // The second load follows at once in the same run, so the name given to a kept file must
        // be unique even within a short time.
        handler.NoInternetLoadGameData();

        var kept = Directory.GetFiles(_folder, "GameData.dat.damaged-*").Select(File.ReadAllBytes).ToArray();
        Assert.Equal(2, kept.Length);
        Assert.Contains(kept, bytes => bytes.SequenceEqual(new byte[] { 7 }));
        Assert.Contains(kept, bytes => bytes.SequenceEqual(new byte[] { 8 }));
    }

    [Fact]
    public void A_missing_file_sets_nothing_aside()
    {
        // A missing file is a normal first start, so it logs no error either.
        Start();
        Assert.Empty(Directory.GetFiles(_folder, "GameData.dat.damaged-*"));
        Assert.Empty(_host!.Errors);
    }

    [Fact]
    public void A_saved_record_survives_a_restart_but_an_unsaved_change_is_lost_on_reload()
    {
        var handler = Start();
        handler.GameData!.isRated = true;
        handler.GameData.miniMoregames.Add("com.reef.two");
        // Writes the record to disk; the restart below can see the two changes only through that
        // file.
        handler.CheckInItSave();

        handler = Start();
        Assert.True(handler.GameData!.isRated);
        Assert.Equal(new[] { "com.reef.two" }, handler.GameData.miniMoregames);

        handler.GameData.isPromoCodeApplied = true;
        // Loading replaces the record in memory with the one on disk, so the flag set just before,
        // but not saved, falls back to false.
        handler.NoInternetLoadGameData();
        Assert.False(handler.GameData.isPromoCodeApplied);
    }

    [Fact]
    public void Pausing_saves_the_record_but_does_nothing_before_the_first_load()
    {
        Start(runFirstFrame: false);
        // No frame has run, so there is no record yet; a save here would leave a file without a
        // loaded record behind it.
        _host!.Pause(true);
        Assert.False(File.Exists(RecordPath));

        _host.Step();
        GameDataHandler.Instance!.GameData!.miniMoregamesVersion = 4;
        // Resuming must not save: the file still holds version 0 although memory holds 4. Only the
        // pause that follows writes it.
        _host.Pause(false);
        Assert.Equal(0, FileRecord()!.miniMoregamesVersion);
        _host.Pause(true);
        Assert.Equal(4, FileRecord()!.miniMoregamesVersion);
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_keeps_the_last_good_record()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(RecordPath, GameDataFile.Write(new GameData { isRated = true }));
        // What the crash leaves behind: the complete old file beside a half-written new one.
        File.WriteAllBytes(RecordPath + ".tmp", GameDataFile.Write(new GameData { miniMoregames = { "new" } })[..40]);

        // The load must take GameData.dat and ignore the partial copy, which has to be gone
        // afterwards.
        var handler = Start();

        Assert.True(handler.GameData!.isRated);
        Assert.True(FileRecord()!.isRated);
        Assert.False(File.Exists(RecordPath + ".tmp"));
    }

    [Fact]
    public void A_save_that_cannot_write_keeps_the_old_file_and_the_record_in_memory()
    {
        var handler = Start();
        handler.GameData!.isRated = true;
        // Puts a rated record on disk as the known state that the failed save must leave alone.
        handler.CheckInItSave();
        Directory.CreateDirectory(RecordPath + ".tmp");   // the temporary file cannot be created

        handler.GameData.isRated = false;
        handler.GameData.miniMoregamesVersion = 2;
        // The save fails at the temporary file, before the real one is replaced. The call must not
        // throw, and version 2 stays in memory for a later attempt.
        handler.CheckInItSave();

        Assert.True(FileRecord()!.isRated);
        Assert.Equal(2, handler.GameData.miniMoregamesVersion);
    }

    [Fact]
    public void Saving_nothing_never_touches_the_file()
    {
        var handler = Start();
        byte[] before = File.ReadAllBytes(RecordPath);

        // Tries both ways of having nothing to save: first a null record as the argument, then a
        // real argument while the handler's own record is null. Either one must stop the write.
        handler.SetLocalData(RecordPath, null);
        handler.GameData = null;
        handler.SetLocalData(RecordPath, new GameData { isRated = true });

        Assert.Equal(before, File.ReadAllBytes(RecordPath));
    }

    [Fact]
    public void The_json_form_is_compact_in_field_order_and_missing_file_gives_the_empty_text()
    {
        var handler = Start();
        handler.GameData = new GameData { isRated = true, miniMoregames = { "x", "y" }, miniMoregamesVersion = 3 };
        handler.CheckInItSave();

        Assert.Equal("{\"isPromoCodeApplied\":false,\"isRated\":true,\"miniMoregames\":[\"x\",\"y\"],\"miniMoregamesVersion\":3}",
            handler.getLocalGameData(RecordPath));
        // An absent file gives an empty text instead of null or an exception.
        Assert.Equal("", handler.getLocalGameData(Path.Combine(_folder, "absent.dat")));
    }

    [Theory]
    [InlineData("{\"isRated\":true,\"miniMoregames\":[\"a\"]}", true, "a", 0)]
    [InlineData("{\"miniMoregamesVersion\":6,\"coins\":900,\"nested\":{\"x\":[1]}}", false, "", 6)]
    [InlineData("{}", false, "", 0)]
    public void Json_with_missing_members_keeps_new_record_values_and_ignores_extra_ones(
        string json, bool rated, string games, int version)
    {
        // JSON is more tolerant than the binary reader, which refuses a record with a missing
        // member.
        Assert.True(JsonRecords.TryFromJson<GameData>(json, out var record));
        Assert.Equal(rated, record!.isRated);
        Assert.False(record.isPromoCodeApplied);
        Assert.Equal(games, string.Join(",", record.miniMoregames));
        Assert.Equal(version, record.miniMoregamesVersion);
    }
}
