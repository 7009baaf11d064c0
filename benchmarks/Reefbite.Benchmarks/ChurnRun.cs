using System.Diagnostics;

namespace Reefbite.Benchmarks;

/// <summary>
/// The busy level with churn, timed frame by frame (dotnet run -c Release --project benchmarks/Reefbite.Benchmarks
/// -- --churn): every second one school is eaten and comes back the next frame, and 20 bullets are fired (one
/// every 3 frames) at 60 units a second, each destroyed half a second later. Prints the frame times over 30
/// seconds after a minute of warming up, and the slowest frame of each kind (a school eaten, a school back).
/// </summary>
public static class ChurnRun
{
    public static void Run(bool churn = true)
    {
        var level = new BusyLevel();
        // Long enough, with a pause, for the JIT to have compiled the frame's code fully before timing starts.
        for (int frame = 0; frame < 3000; frame++) Frame(level, frame, churn);
        Thread.Sleep(500);
        for (int frame = 3000; frame < 3600; frame++) Frame(level, frame, churn);
        var times = new List<double>(1800);
        double eaten = 0, back = 0;
        var watch = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        for (int frame = 3600; frame < 3600 + 1800; frame++)
        {
            watch.Restart();
            Frame(level, frame, churn);
            double ms = watch.Elapsed.TotalMilliseconds;
            times.Add(ms);
            if (frame % 60 == 0) eaten = Math.Max(eaten, ms);
            if (frame % 60 == 1) back = Math.Max(back, ms);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;
        times.Sort();
        Console.WriteLine($"{(churn ? "churn" : "busy level")}: {times.Count} frames, mean {times.Average():F3} ms, " +
                          $"median {times[times.Count / 2]:F3} ms, 99th {times[(int)(times.Count * 0.99)]:F3} ms, " +
                          $"slowest {times[^1]:F3} ms, {times.Count(t => t > 0.5)} over 0.5 ms, {allocated / times.Count} B a frame, " +
                          $"{collections} collections");
        if (churn) Console.WriteLine($"slowest frame with a school eaten {eaten:F3} ms, with a school back {back:F3} ms");
    }

    private static void Frame(BusyLevel level, int frame, bool churn)
    {
        if (churn) ChurnFrame(level, frame);
        else level.Frame();
    }

    private static void ChurnFrame(BusyLevel level, int frame)
    {
        var school = level.Schools[frame / 60 % level.Schools.Count];
        if (frame % 60 == 0) school.Eaten();
        if (frame % 60 == 1) school.Fill();
        if (frame % 3 == 0 && frame % 60 < 60) Fire(level, frame);
        level.Frame();
    }

    private static void Fire(BusyLevel level, int frame)
    {
        var bullet = GameObject.Instantiate(level.Bullet, new Vector3(frame % 40 - 20, 0.5f, -70), Quaternion.Identity);
        bullet.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 0, 60);
        GameObject.Destroy(bullet, 0.5f);
    }
}
