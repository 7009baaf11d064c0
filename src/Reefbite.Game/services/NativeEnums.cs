namespace Reefbite.Game;

/// <summary>What the pending native dialog is for; decides what its answer does.</summary>
public enum NativeDialogType
{
    EXITPAGE = 0,
    PROMOPAGE = 1,
    SHAREPOPUP = 2,
    RATEPOPUP = 3,
    UPDATEPOPUP = 4,
    WATCHVIDEO = 5,
    NONE = 6,
}

/// <summary>Where a share goes.</summary>
public enum NativeShare
{
    FACEBOOK = 0,
    TWITTER = 1,
    WHATSAPP = 2,
    INSTAGRAM = 3,
    COMMON = 4,
}
