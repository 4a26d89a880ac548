namespace Thornvey.Level;

/// <summary>Experience: flying XP icons add five each; a full bar raises the profile level, up to the last one authored.</summary>
public abstract partial class ProfileLevelManager
{
    public const int XpPerIcon = 5;

    /// <summary>The flying XP icons; a call switches on the first n.</summary>
    public List<GameObject> xpIcons = new();

    /// <summary>Bound in the scene (a mission's reward).</summary>
    public void EnableXPicons(int n)
    {
        if (n > xpIcons.Count) Log.Warning($"{GetType().Name}: {n} XP icons asked for; the scene has {xpIcons.Count}");
        for (int i = 0; i < n && i < xpIcons.Count; i++) xpIcons[i].SetActive(true);
        Engine.Services.Haptics.Pulse(HapticKind.Light);
    }

    /// <summary>
    /// One XP icon arrived. At most one level is gained per call; at the last level of the ladder the XP holds at
    /// its maximum instead of reaching past the lists.
    /// </summary>
    public void AddFiveToXP()
    {
        XpAmount += XpPerIcon;
        ShowXp();
        if (XpAmount >= currentMaxXP)
        {
            int top = Math.Min(allMaxXP.Count, profileIcons.Count);
            if (ProfileLevel >= top)
            {
                XpAmount = currentMaxXP;
                ShowXp();
            }
            else
            {
                profileIcons[ProfileLevel - 1].SetActive(false);
                ProfileLevel += 1;
                profileLevelText.text = "level " + Num(ProfileLevel);
                SaveProfileLevel();
                XpAmount -= currentMaxXP;
                currentMaxXP = allMaxXP[ProfileLevel - 1];
                ShowXp();
                profileIcons[ProfileLevel - 1].SetActive(true);
            }
        }
        MakePowerSound(0.1f);
        SaveXPamount();
    }

    private void ShowXp()
    {
        xpAmountText.text = Num(XpAmount) + "/" + Num(currentMaxXP);
        xpLine.fillAmount = (float)XpAmount / currentMaxXP;
    }

    public void SaveProfileLevel()
    {
        Prefs.SetInt(ProfileLevelKey, ProfileLevel);
        Prefs.Save();
    }

    public void SaveXPamount()
    {
        Prefs.SetInt(XpKey, XpAmount);
        Prefs.Save();
    }
}
