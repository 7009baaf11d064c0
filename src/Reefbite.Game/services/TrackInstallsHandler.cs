using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The one-time install counter. Not part of this build's scenes yet: <see cref="Instance"/> stays empty and the
/// hub does not start it.
/// </summary>
public sealed class TrackInstallsHandler : Behaviour
{
    public static TrackInstallsHandler? Instance;

    protected override void OnCreate() => Instance = this;

    public IEnumerator Initialize()
    {
        yield break;
    }
}
