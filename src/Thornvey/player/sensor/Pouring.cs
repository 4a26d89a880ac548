namespace Thornvey.Player;

/// <summary>
/// The flow of power from the player's counter into a place, shared by the three interaction sensors. A sensor
/// runs at most one flow: a new entry stops whatever still runs before it starts, and a second entry into the
/// place already pouring keeps the running flow.
/// </summary>
internal static class Pouring
{
    /// <summary>A place's pouring sequence is this followed by its name.</summary>
    public const string SequencePrefix = "DecreasePowerAmountFor";
    public const float IconFlightSeconds = 0.3f;

    public static bool IsLive<T>(T s) where T : Component, IPouringSensor
        => s.GivingPower && s.Run.steps is { IsFinished: false } && s.isActiveAndEnabled;

    /// <summary>Starts the flow into a place: by the sequence named after it, or by <paramref name="steps"/> (bear).</summary>
    public static void Give<T>(T s, Transform target, string place, IEnumerator? steps = null) where T : Component, IPouringSensor
    {
        if (!s.isActiveAndEnabled) return;
        if (s.LevelPower <= 0)
        {
            s.StartCoroutine(s.Level.NoPowerPanelAppear());
            return;
        }
        if (IsLive(s) && s.Run.place == place) return;
        EndRun(s);
        if (steps is null && MethodTable.Sequence(s.GetType(), SequencePrefix + place) is null)
        {
            s.Engine.Log.Error($"{s.GetType().Name}: no pouring sequence for place \"{place}\"; nothing is poured");
            return;
        }
        s.GivingPower = true;
        s.Run.place = place;
        s.Run.icons = s.StartCoroutine(Icons(s, target));
        s.Run.steps = steps is null ? s.StartCoroutine(SequencePrefix + place) : s.StartCoroutine(steps);
    }

    /// <summary>Stops what is left of an earlier run; a run cut short is saved like one that ended.</summary>
    private static void EndRun<T>(T s) where T : Component, IPouringSensor
    {
        bool wasLive = IsLive(s);
        s.StopCoroutine(s.Run.steps);
        s.StopCoroutine(s.Run.icons);
        s.Run.steps = s.Run.icons = null;
        s.Run.place = null;
        if (wasLive) s.Level.SavePower();
    }

    /// <summary>One icon every 0.1 s from the mouth to the place while the flow is on; they stay where they land.</summary>
    public static IEnumerator Icons<T>(T s, Transform target) where T : Component, IPouringSensor
    {
        while (s.GivingPower)
        {
            var icons = s.PouringIcons;
            if (icons.Count > 0)
            {
                int i = s.PowerCollectingIndex + 1;
                if (i > icons.Count - 1) i = 0;
                s.PowerCollectingIndex = i;
                var icon = icons[i];
                if (s.Mouth is { } mouth) icon.transform.position = mouth.position;
                icon.SetActive(true);
                Tween.Move(icon, target.position, IconFlightSeconds);
            }
            s.Level.MakePowerSound(0f);
            yield return s.IconInterval;
        }
    }

    /// <summary>
    /// The pouring sequence of one place: a slot step, then the interval, while there is power and the flow is on.
    /// A flow that runs dry saves the power with the slot at once; <paramref name="popupKey"/>, when given, is the
    /// place's unlock key: running dry before it is stored shows the no-power popup.
    /// </summary>
    public static IEnumerator Steps<T>(T s, Action step, WaitForSeconds interval, string? popupKey = null) where T : Component, IPouringSensor
    {
        while (true)
        {
            if (s.LevelPower <= 0)
            {
                if (popupKey is not null && s.Engine.Prefs.GetInt(popupKey) <= 0) s.StartCoroutine(s.Level.NoPowerPanelAppear());
                break;
            }
            // StopGivingPower ended the flow and saved it.
            if (!s.GivingPower) yield break;
            if (!s.isActiveAndEnabled) break;
            step();
            yield return interval;
        }
        s.GivingPower = false;
        s.Level.SavePower();
    }

    public static void Stop<T>(T s) where T : Component, IPouringSensor
    {
        s.GivingPower = false;
        foreach (var icon in s.PouringIcons) icon.SetActive(false);
        s.Level.SavePower();
    }
}
