namespace Reefbite.Platform;

/// <summary>
/// Answers of the native layer waiting for the game thread: each becomes a message to the named object at the
/// next delivery. Answers may be queued from any thread; delivery happens on the game thread only.
/// </summary>
internal sealed class NativeAnswers
{
    private readonly HandOffQueue<Answer> _queued = new();

    public void Queue(string? receiver, string method, string text) => _queued.Add(new Answer(receiver, method, text));

    /// <summary>Delivers what was queued before this call; answers queued meanwhile wait for the next one.</summary>
    public void Deliver(World world) => _queued.HandOver(world, Send);

    private static void Send(World world, Answer answer)
    {
        var target = answer.Receiver == null ? null : world.Find(answer.Receiver);
        if (target == null)
        {
            world.Log.Error($"Native answer {answer.Method}(\"{answer.Text}\") has no receiver '{answer.Receiver}'.");
            return;
        }
        target.SendMessage(answer.Method, answer.Text);
    }

    private readonly record struct Answer(string? Receiver, string Method, string Text);
}
