/*
 * Feeds the record reader a repeatable mix of noise and damaged copies of valid files. The first
 * test calls GameDataFile directly, and what it accepts must survive another write and read. The
 * second puts refused files on disk and loads them through GameDataHandler, which must answer with
 * a new record and a rewritten file. Noise and Mutate supply the input for both, and a fixed
 * random seed makes a failing run come out the same again.
 */
namespace Reefbite.Game.Tests;

/// <summary>
/// Random and mutated record files through the reader: nothing escapes, and whatever is read back is a record
/// our writer can store again unchanged. Files the reader refuses start a new record through the handler.
/// </summary>
[Trait("Category", "Fuzz")]
public class GameDataFuzzTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// One input in four is noise, so this gives 30,000 noise inputs and 90,000 mutations. At most
    /// 60,000 may be readable, or the mutations would be too mild to test refusal.
    /// </summary>
    private const int Inputs = 120_000;

    /// <summary>
    /// Three starting shapes: a new record, a filled one with an empty text in its list, and one
    /// whose list is null.
    /// </summary>
    private static readonly byte[][] Seeds =
    {
        GameDataFile.Write(new GameData()),
        GameDataFile.Write(new GameData { isRated = true, miniMoregames = { "com.reef.one", "com.reef.two", "" }, miniMoregamesVersion = 41 }),
        GameDataFile.Write(new GameData { miniMoregames = null! }),
    };

    [Fact]
    public void No_input_breaks_the_reader_and_everything_read_stores_again_unchanged()
    {
        var random = new Random(20261226);
        int readable = 0;
        for (int i = 0; i < Inputs; i++)
        {
            byte[] input = i % 4 == 0 ? Noise(random) : Mutate(Seeds[random.Next(Seeds.Length)], random);
            GameData? record;
            try
            {
                record = GameDataFile.TryRead(input);
            }
            catch (Exception escaped)
            {
                // The message carries the complete input as hex, so the failing case can be
                // replayed alone.
                throw new Xunit.Sdk.XunitException($"input {i} ({Convert.ToHexString(input)}) threw {escaped}");
            }
            if (record == null) continue;
            readable++;
            // The accepted record is the reference here, not the input: a mutation may change a
            // value, but that value must then stay stable.
            var again = GameDataFile.TryRead(GameDataFile.Write(record));
            Assert.NotNull(again);
            Assert.Equal(JsonRecords.ToJson(record), JsonRecords.ToJson(again));
        }
        output.WriteLine($"{Inputs} inputs: {readable} read as records, {Inputs - readable} refused, none threw");
        // Some mutations (a flipped flag, a changed text) leave a readable record; most do not.
        Assert.InRange(readable, 1, Inputs / 2);
    }

    [Fact]
    public void Every_refused_file_starts_a_new_record_and_is_rewritten()
    {
        var random = new Random(7);
        string folder = Path.Combine(Path.GetTempPath(), "reefbite-fuzz-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "GameData.dat");
        string fresh = JsonRecords.ToJson(new GameData());
        using (var host = new HeadlessHost(new HostOptions { DataFolder = folder }))
        {
            var handler = new GameObject("Record").AddComponent<GameDataHandler>();
            // The loop counts refused files, not attempts, so 500 are really tested; inputs that
            // happen to be readable are skipped.
            for (int i = 0, refused = 0; refused < 500; i++)
            {
                byte[] input = i % 2 == 0 ? Noise(random) : Mutate(Seeds[1], random);
                if (GameDataFile.TryRead(input) != null) continue;
                refused++;
                File.WriteAllBytes(path, input);
                // A rated record is put in memory first, so that a load which simply kept the old
                // one would differ from a fresh record.
                handler.GameData = new GameData { isRated = true };

                handler.NoInternetLoadGameData();

                Assert.Equal(fresh, JsonRecords.ToJson(handler.GameData));
                Assert.Equal(fresh, JsonRecords.ToJson(GameDataFile.TryRead(File.ReadAllBytes(path))!));
            }
        }
        // Deleted only after the host's block has ended, when the game no longer works in the
        // folder.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Gives 0 to 399 bytes. The 17 copied bytes are the stream header: one record type byte and
    /// four 4-byte integers.
    /// </summary>
    private static byte[] Noise(Random random)
    {
        byte[] bytes = new byte[random.Next(0, 400)];
        random.NextBytes(bytes);
        // Half the time start like a real stream, so the decoder gets past the first record.
        if (bytes.Length > 17 && random.Next(2) == 0) Seeds[0].AsSpan(0, 17).CopyTo(bytes);
        return bytes;
    }

    /// <summary>
    /// Works on a copy, so the shared seeds stay intact, and applies one to four edits. A cut at
    /// position 0 leaves nothing to edit, which is why the loop also stops on an empty list.
    /// </summary>
    private static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = new List<byte>(seed);
        int edits = 1 + random.Next(4);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                // Flips a single bit, the smallest change, which often turns one valid value into
                // another.
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                case 4: bytes.RemoveAt(at); break;
                default: bytes[at] = random.Next(2) == 0 ? (byte)0xFF : (byte)0x7F; break;   // lengths and ids at their limits
            }
        }
        return bytes.ToArray();
    }
}
