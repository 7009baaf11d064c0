using System.Collections.Concurrent;

namespace Reefbite.PublisherServer;

/// <summary>The app ids the install counter was called with, in order of arrival.</summary>
public sealed class InstallCounter
{
    private readonly ConcurrentQueue<string> _ids = new();

    public IReadOnlyList<string> Counted => _ids.ToArray();

    public void Count(string id) => _ids.Enqueue(id);

    public int CountOf(string id) => _ids.Count(counted => counted == id);
}
