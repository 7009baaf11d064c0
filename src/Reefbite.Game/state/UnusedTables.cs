namespace Reefbite.Game;

// Tables carried over from earlier games of the template. Nothing reads them and nothing is stored under them;
// they stay so that scene data naming them still loads.

public static class GameConstants;

public static class MyGameprefs;

public static class GameEnums;

public static class GlobalVariables;

/// <summary>Advert ids, share links and delays set on the object; nothing reads them.</summary>
public sealed class AdIDs : Behaviour
{
    public float nextSceneLoadingDelay;

    public AdIDs() => nextSceneLoadingDelay = 0.5f;
}

/// <summary>A coupon's code, discount and expiry date; nothing reads it.</summary>
public sealed class KessalooCoupon
{
    public string code = "";
    public int discount;
    public string expiryDate = "";
}
