/*
 * Checks how a loss of power is shown in a level scene. One test puts the player on a locked place
 * and looks at the icons, the sound and the place's label; the other takes power through
 * PlayerGivesPower and looks at the counter's pulse and tint. Each reads its baseline before the
 * action, because the assertions compare with it, and then runs frames so the effects can play.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Creatures.Wild;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Feedback;

/// <summary>Where lost power goes is shown: poured power flies to its place with the power sound, a theft flashes the counter.</summary>
public class LossFeedbackTests
{
    public static TheoryData<int> Levels() => new() { SceneCatalog.Lion, SceneCatalog.CrocMain, SceneCatalog.Bear };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Standing_in_a_locked_place_pours_with_flying_icons_the_sound_and_the_place_label(int scene)
    {
        string suffix = scene == SceneCatalog.CrocMain ? "Croc" : scene == SceneCatalog.Bear ? "Bear" : "";
        var s = new WildScene(scene, p => p.SetInt("PowerAmount" + suffix, 25));
        var place = s.All<UnlockPlace>().First(p => p.isActiveAndEnabled && !p.isUnlocked);
        var labels = place.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.text.Contains('/')).ToList();
        // A place with no "/" text among its own children is judged by active ones less than 12
        // units away.
        if (labels.Count == 0)
            labels = s.All<Text>().Where(t => t.text.Contains('/') && t.isActiveAndEnabled
                && Vector3.Distance(t.transform.position, place.transform.position) < 12f).ToList();
        var before = labels.Select(t => t.text).ToList();
        var sensor = s.Find<PlayerSecondSensorBase>();
        var sound = s.Level.audioSource;
        int sounds = sound.OneShotCount;

        s.Player.transform.position = place.transform.position;
        s.Frames(12);

        Assert.True(LevelGame.PowerOf(s.Level) < 25, "nothing was poured");
        var flying = sensor.powerIcons3D.Where(i => i.activeSelf).ToList();
        Assert.NotEmpty(flying);
        Assert.All(flying, i => Assert.True(Vector3.Distance(i.transform.position, s.Player.transform.position) < 8f));
        Assert.True(sound.OneShotCount - sounds >= flying.Count, "the pour is silent");
        // One changed label is enough, since the search may also have picked up labels of
        // neighbouring places.
        Assert.Contains(labels, t => !before.Contains(t.text));
        Assert.Empty(s.Problems);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Power_taken_with_a_warning_flashes_the_counter_and_a_purchase_does_not(bool warning, int pulses)
    {
        var s = new WildScene(SceneCatalog.Bear, p => p.SetInt("PowerAmountBear", 60));
        var counter = s.Level.powerConAnimator.GetComponent<UiPulse>()!;
        var image = counter.GetComponent<Image>()!;
        var colour = image.color;

        s.Level.PlayerGivesPower(25, warning);
        s.Frames(12);

        Assert.Equal(35, LevelGame.PowerOf(s.Level));
        Assert.Equal(pulses, counter.Pulses);
        // The tint must still show after 12 frames and be gone a second later; a purchase leaves
        // the colour as it was.
        Assert.Equal(warning, image.color != colour);
        s.For(1f);
        Assert.Equal(colour, image.color);
    }
}
