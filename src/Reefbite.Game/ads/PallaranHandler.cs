namespace Reefbite.Game;

/// <summary>
/// The ad-mediation wrapper. No advert network is installed in this build, so no scene carries it:
/// <see cref="Instance"/> stays empty and the hub skips its initialisation.
/// </summary>
public sealed class PallaranHandler : Behaviour
{
    public static PallaranHandler? Instance;

    protected override void OnCreate() => Instance = this;

    public void Initialize() => Log.Info("Advert mediation: no network installed.");
}
