/*
 * Decides whether a finished level should bring up the rate pop-up, and activates the assigned
 * object if so. It only reads the configuration and the player record, so both must be loaded
 * first.
 */
namespace Reefbite.Game;

/// <summary>Opens the rate pop-up at the level numbers the configuration lists, until the player has rated.</summary>
public sealed class RatePopHandler : Behaviour
{
    public static RatePopHandler? Instance;

    public GameObject? RatePopObj;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public void ShowRatePopUp(int levelNumber)
    {
        var config = ServerDataHandler.Instance.Exists() ? ServerDataHandler.Instance.BaseData?.RatePopUp : null;
        var record = GameDataHandler.Instance.Exists() ? GameDataHandler.Instance.GameData : null;
        if (config is not { isEnabled: true } || !config.levelNumbers.Contains(levelNumber)) return;
        // A missing record fails this pattern too, so an unloaded player is not asked.
        if (record is not { isRated: false }) return;
        if (RatePopObj.Exists()) RatePopObj.SetActive(true);
    }
}
