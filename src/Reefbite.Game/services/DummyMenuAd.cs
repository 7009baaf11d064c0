namespace Reefbite.Game;

/// <summary>The sample's menu advert slot; it does nothing yet.</summary>
public sealed class DummyMenuAd : Behaviour
{
}
