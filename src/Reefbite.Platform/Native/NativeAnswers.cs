namespace Reefbite.Platform;

/// <summary>
/// Answers of the native layer waiting for the game thread: each becomes a message to the named object at the
/// next delivery. Answers may be queued from any thread; delivery happens on the game thread only.
/// </summary>
internal sealed class NativeAnswers
{
    private readonly object _lock = new();
    private List<Answer> _waiting = new();
    private List<Answer> _delivering = new();

    public void Queue(string? receiver, string method, string text)
    {
        lock (_lock) _waiting.Add(new Answer(receiver, method, text));
    }

    /// <summary>Delivers what was queued before this call; answers queued meanwhile wait for the next one.</summary>
    public void Deliver(World world)
    {
        lock (_lock) (_waiting, _delivering) = (_delivering, _waiting);
        try
        {
            foreach (var answer in _delivering) Send(world, answer);
        }
        finally
        {
            _delivering.Clear();
        }
    }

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
