using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>
/// The crocodile's three special cards (spikes, a tail sweep, a short rage), which the level manager shows once won.
/// A card in use is active for about 3.33 s (its outline runs down), then waits its reuse time with a countdown
/// that a rewarded ad can cut; the three run on their own. Index 0 is the spike card, 1 the tail, 2 the rage.
/// </summary>
public partial class PlayerControllerCroc
{
    public const int SpikeCard = 0, TailCard = 1, RageCard = 2, CardCount = 3;
    /// <summary>How fast the active outline runs down, per second: from 1 to below 0 in about 3.33 s.</summary>
    public const float CardDrainRate = 0.3f;
    public const string TailAttackTrigger = "TailAttack", NormalTrigger = "Normal";

    public List<Button> specialButtons = new();
    public List<GameObject> specialCardGlows = new();
    public List<Image> goldenOutlines = new();
    public List<GameObject> timerBGs = new();
    public List<Text> reuseTimerTexts = new();
    public List<bool> enableTimerIsOn = new() { false, false, false };
    public List<bool> reuseTimerIsOn = new() { false, false, false };
    public List<float> timersForCards = new() { 0f, 0f, 0f };
    public List<float> reuseDelta = new() { 0f, 0f, 0f };
    /// <summary>Reuse wait of each card in seconds (scene data).</summary>
    public List<float> reuseTimes = new();
    /// <summary>The spike burst: shown at the crocodile; it hides itself.</summary>
    public GameObject? spikeParticle;
    public GameObject? tailDamager;
    public List<GameObject> tailTrials = new();
    public ProceduralSpine? spineAnimator;
    /// <summary>The tail sweep holds the crocodile still until its last event, or the end of the card's active time.</summary>
    public bool tailSweeping;

    public void SpecialCardSpikeIsClicked() => UseCard(SpikeCard);
    public void SpecialCardTailIsClicked() => UseCard(TailCard);
    public void SpecialCardRageIsClicked() => UseCard(RageCard);

    public IEnumerator StartTimerToEndSpecialCardSpike() => ActiveTime(SpikeCard);
    public IEnumerator StartTimerToEndSpecialCardTail() => ActiveTime(TailCard);
    public IEnumerator StartTimerToEndSpecialCardRage() => ActiveTime(RageCard);

    public IEnumerator StartReuseTimerSpike() => ReuseTime(SpikeCard);
    public IEnumerator StartReuseTimerTail() => ReuseTime(TailCard);
    public IEnumerator StartReuseTimerRage() => ReuseTime(RageCard);

    public void ResetReuseTimerSpikeIsClicked() => AdsManager.ShowRewarded(ResetReuseTimerSpike);
    public void ResetReuseTimerTailIsClicked() => AdsManager.ShowRewarded(ResetReuseTimerTail);
    public void ResetReuseTimerRageIsClicked() => AdsManager.ShowRewarded(ResetReuseTimerRage);

    /// <summary>A running reuse wait ends on its next frame.</summary>
    public void ResetReuseTimerSpike() => reuseDelta[SpikeCard] = 0f;
    public void ResetReuseTimerTail() => reuseDelta[TailCard] = 0f;
    public void ResetReuseTimerRage() => reuseDelta[RageCard] = 0f;

    private bool HasCards => specialButtons.Count >= CardCount;

    /// <summary>A card button: only while the level is in play.</summary>
    private void UseCard(int i)
    {
        if (!GameIsRunning) return;
        if (!HasCards)
        {
            Log.Warning($"{name}: no special cards authored; card {i.ToString(System.Globalization.CultureInfo.InvariantCulture)} does nothing");
            return;
        }
        specialButtons[i].interactable = false;
        specialCardGlows[i].SetActive(true);
        goldenOutlines[i].gameObject.SetActive(true);
        StartCoroutine(ActiveTime(i));
        switch (i)
        {
            case SpikeCard: Spikes(); break;
            case TailCard: TailSweep(); break;
            default: StartRage(); break;
        }
    }

    /// <summary>The active time: the outline runs down, then the card's end, then its reuse wait.</summary>
    private IEnumerator ActiveTime(int i)
    {
        if (enableTimerIsOn[i]) yield break;
        enableTimerIsOn[i] = true;
        timersForCards[i] = 1f;
        while (true)
        {
            timersForCards[i] -= Time.deltaTime * CardDrainRate;
            goldenOutlines[i].fillAmount = timersForCards[i];
            if (timersForCards[i] < 0f) break;
            yield return null;
        }
        CardEnds(i);
        specialCardGlows[i].SetActive(false);
        goldenOutlines[i].gameObject.SetActive(false);
        enableTimerIsOn[i] = false;
        timerBGs[i].SetActive(true);
        StartCoroutine(ReuseTime(i));
    }

    /// <summary>The reuse countdown in whole seconds; at 1 or less the card is ready again.</summary>
    private IEnumerator ReuseTime(int i)
    {
        if (reuseTimerIsOn[i]) yield break;
        reuseTimerIsOn[i] = true;
        reuseDelta[i] = i < reuseTimes.Count ? reuseTimes[i] : 0f;
        while (true)
        {
            reuseDelta[i] -= Time.deltaTime;
            ShowReuseSeconds(i, (int)reuseDelta[i]);
            if (reuseDelta[i] <= 1f) break;
            yield return null;
        }
        reuseTimerIsOn[i] = false;
        timerBGs[i].SetActive(false);
        specialButtons[i].interactable = true;
    }

    // The countdown's label changes once a second; writing it every frame would make a string each frame.
    private readonly int[] shownReuseSeconds = { int.MinValue, int.MinValue, int.MinValue };

    private void ShowReuseSeconds(int i, int seconds)
    {
        if (shownReuseSeconds[i] == seconds) return;
        shownReuseSeconds[i] = seconds;
        reuseTimerTexts[i].text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void CardEnds(int i)
    {
        switch (i)
        {
            case TailCard:
                animator?.SetTrigger(NormalTrigger);
                // A sweep cut before its last event ("Normal", a death) must not leave the crocodile frozen.
                if (tailSweeping) SpeacialTailIsDone();
                DisableTailDamager();
                break;
            case RageCard:
                BackToNormalSituation();
                break;
        }
    }

    private void Spikes()
    {
        if (spikeParticle is null) return;
        spikeParticle.transform.position = transform.position;
        spikeParticle.SetActive(true);
    }

    private void TailSweep()
    {
        tailSweeping = true;
        animator?.SetTrigger(TailAttackTrigger);
        if (spineAnimator is not null) spineAnimator.enabled = false;
        StopMovement();
        foreach (var trail in tailTrials) trail?.SetActive(true);
    }

    // ---- the tail sweep's animation events ----

    public void EnableTailDamager() => tailDamager?.SetActive(true);

    public void DisableTailDamager() => tailDamager?.SetActive(false);

    /// <summary>The sweep's last event: the spine and the movement back, the trails hidden.</summary>
    public void SpeacialTailIsDone()
    {
        tailSweeping = false;
        if (spineAnimator is not null) spineAnimator.enabled = true;
        stopMoving = false;
        MoveForward = true;
        foreach (var trail in tailTrials) trail?.SetActive(false);
    }

    private void CheckCards(SceneValidator v)
    {
        if (specialButtons.Count == 0) return;
        void Count(string field, ICollection list)
        {
            if (list.Count != CardCount) v.Fail(this, field, $"has {list.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)} entries; the cards need {CardCount}");
        }
        Count(nameof(specialButtons), specialButtons);
        Count(nameof(specialCardGlows), specialCardGlows);
        Count(nameof(goldenOutlines), goldenOutlines);
        Count(nameof(timerBGs), timerBGs);
        Count(nameof(reuseTimerTexts), reuseTimerTexts);
        Count(nameof(reuseTimes), reuseTimes);
        Count(nameof(enableTimerIsOn), enableTimerIsOn);
        Count(nameof(reuseTimerIsOn), reuseTimerIsOn);
        Count(nameof(timersForCards), timersForCards);
        Count(nameof(reuseDelta), reuseDelta);
        foreach (var t in reuseTimes)
            if (!(t >= 0f) || float.IsInfinity(t)) v.Fail(this, nameof(reuseTimes), "holds a wait that is not a number of seconds");
    }
}
