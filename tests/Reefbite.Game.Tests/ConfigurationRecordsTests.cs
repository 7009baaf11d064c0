/*
 * Parses short JSON texts with JsonRecords and checks what a record holds for keys that are
 * present, absent or unknown.
 */
namespace Reefbite.Game.Tests;

public class ConfigurationRecordsTests
{
    [Fact]
    public void Base_data_without_policies_is_rotational_and_takes_enums_as_codes()
    {
        Assert.True(JsonRecords.TryFromJson<BaseData>("""{"MenuAds": [0, 2], "InterstitialAds": [2, 3], "unknown": true}""", out var data));
        Assert.Equal((ADSHOWINGTYPE.ROTATIONAL, ADSHOWINGTYPE.ROTATIONAL), (data!.InterstitialAdsShowingType, data.RewardedAdsShowingType));
        // The numbers are enum codes: 0 reads as MORVANE and 2 as ADMOB.
        Assert.Equal(new[] { ADS.MORVANE, ADS.ADMOB }, data.MenuAds);
        // A list missing from the text arrives empty, not null, whereas a missing version stays
        // null.
        Assert.Empty(data.RewardVideoAds);
        Assert.Null(data.version);
    }

    [Fact]
    public void Common_data_nested_records_and_lists_map_by_exact_key()
    {
        const string json = """
            {"MenuAd": {"excludeMenuAds": ["com.x"], "MorvaneAd": {"PackageName": "com.y", "landscape_link": "ignored"}},
             "MiniMoreGames": {"version": 3, "miniGamesPkg": ["a.b"]}}
            """;
        Assert.True(JsonRecords.TryFromJson<CommonData>(json, out var data));
        Assert.Equal("com.y", data!.MenuAd!.MorvaneAd!.PackageName);
        // The text says "landscape_link", which differs from the member's name in case alone, and
        // that is enough to leave it unset.
        Assert.Null(data.MenuAd.MorvaneAd.Landscape_Link);
        Assert.Equal((3, "a.b"), (data.MiniMoreGames!.version, data.MiniMoreGames.miniGamesPkg.Single()));
    }
}
