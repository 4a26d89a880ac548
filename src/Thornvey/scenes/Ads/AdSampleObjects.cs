/*
 * Builds a canvas with one rewarded-ad button and puts the RewardVideoManager on that canvas,
 * already wired to the button.
 */
using Thornvey.Ads.Glue;

namespace Thornvey.Scenes.Ads;

/// <summary>The publisher's sample rewarded button, low in the left corner.</summary>
public static class AdSampleObjects
{
    public static RewardVideoManager Build(SceneBuilder b)
    {
        var canvas = LevelUi.Canvas(b, "AdSampleCanvas", 40);
        var go = b.Object("RewardedAdButton", default, canvas.transform);
        var button = b.Add<Button>(go, x =>
        {
            // Anchor and pivot share the corner (0, 0), so the button covers 30 to 290 across and
            // 30 to 110 up.
            x.anchor = new Vector2(0, 0); x.pivot = new Vector2(0, 0);
            x.anchoredPosition = new Vector2(30, 30); x.size = new Vector2(260, 80);
            x.color = LevelUi.AdColor; x.sprite = "rounded";
        });
        LevelUi.Label(b, go, "RewardedAdButtonText", "Watch an ad", 30f);
        return b.Add<RewardVideoManager>(canvas, r => r.rewardedAdButton = button);
    }
}
