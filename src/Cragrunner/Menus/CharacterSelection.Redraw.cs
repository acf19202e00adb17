using System.Globalization;
using Cragrunner.Platform;

namespace Cragrunner;

public partial class CharacterSelection
{
    public const string Upgraded = "Upgraded";
    public const string PricePrefix = "Price: ";

    /// <summary>What an upgrade adds to a stat, and the coins the first tenth of a stat is worth.</summary>
    public const float UpgradeStep = 0.1f;
    public const float CoinsPerStat = 5000f;

    /// <summary>Only modes 0 and 1 show stat rows to upgrade, and only there do the stored stats act on the vehicle.</summary>
    internal static bool SellsUpgrades(int mode) => mode is 0 or 1;

    /// <summary>The next upgrade of a stat at <paramref name="CurrentValue"/>: each costs 500 coins more than the one before.</summary>
    public static int FindStatsNextPrice(float CurrentValue)
    {
        float next = CurrentValue + UpgradeStep;
        float price = next * CoinsPerStat;
        return (int)price;
    }

    /// <summary>Redraws the coins, the shown vehicle's name and every stat row, seeding a stat not yet stored with its default.</summary>
    public void UpdateStats()
    {
        SetText(AvailableCredit, Coins(PlayerPrefsManager.AvailableCredit));
        SetText(CharacterNameText, Shown.CharacterName);
        for (int i = 0; i < CharacterStatsArray.Length; i++)
        {
            SceneObject row = CharacterStatsArray[i];
            string stat = row.Name;
            float limit = Shown.StatLimit[i];
            PlayerPrefsManager.SetPlayerStatLimit(stat, limit);
            float value = PlayerPrefsManager.GetCurrentCharacterStatsBarValue(stat);
            if (value == 0f)
            {
                value = Shown.DefaultStatValue[i];
                PlayerPrefsManager.SetCurrentCharacterStatsBarValue(stat, value);
            }

            if (row.GetChild(0).GetChild(0).GetComponent<Image>() is { } bar)
            {
                bar.FillAmount = value;
            }

            bool canUpgrade = limit > value;
            SetText(row.GetChild(1).GetChild(0).GetComponent<Text>(), canUpgrade ? Coins(FindStatsNextPrice(value)) : Upgraded);
            row.GetChild(2).SetActive(canUpgrade);
        }
    }

    /// <summary>Stores the authored unlocks not yet stored, then redraws the buy button and the price of the shown vehicle.</summary>
    public void UpdateLockingSystem()
    {
        foreach (Character c in CharacterArray)
        {
            if (!PlayerPrefsManager.GetChracterUnlockStatus(IdentityOf(c)))
            {
                PlayerPrefsManager.SetChracterUnlockStatus(IdentityOf(c), !c.Islocked);
            }
        }

        characterIsUnlock = PlayerPrefsManager.GetChracterUnlockStatus(IdentityOf(Shown));
        UnlockLockButton?.SetActive(!characterIsUnlock);
        SetText(CharacterPriceTag, PricePrefix + Coins(Shown.PriceToUnlock));
    }

    /// <summary>Upgrades the stat of the row whose upgrade button was pressed, if the vehicle is unlocked and the coins cover it.</summary>
    public void UpgradeButton()
    {
        Play(SoundNames.DefaultButtonSfx);
        if (!characterIsUnlock)
        {
            Popup(VehicleLocked, 0.3f);
            return;
        }

        if (UiEvents.Selected?.Parent?.Name is not { } stat)
        {
            Log.Warning($"'{SceneObject.Path}': an upgrade was asked for with no stat row's button pressed");
            return;
        }

        float value = PlayerPrefsManager.GetCurrentCharacterStatsBarValue(stat);
        if (!PlayerPrefsManager.UseCredit(FindStatsNextPrice(value)))
        {
            Popup(NotEnoughCreditToUpgrade, 0.2f);
            return;
        }

        PlayerPrefsManager.SetCurrentCharacterStatsBarValue(stat, value + UpgradeStep);
        UpdateStats();
    }

    private static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture) + "$";

    private static void SetText(Text? label, string words)
    {
        if (label is not null)
        {
            label.Value = words;
        }
    }
}
