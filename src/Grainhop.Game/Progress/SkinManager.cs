/*
 * Tracks which bird skins the player owns and wears, holding the saved keys' values in fields.
 * Awake fills the fields from the settings store and the queries answer from them, so a change
 * made to the store elsewhere shows only after LoadFromSaves or, for ownership, TakeInUnlocks. A
 * video count that runs out ends in UnlockSkin, which writes the ownership flags, saves, and then
 * has OnlineManager save too. The affordability checks compare the template's prices with the coin
 * balance that MainManager holds.
 */
using System.Globalization;

namespace Grainhop.Game.Progress;

/// <summary>The 22 bird skins: names, prices, ownership, selection, weapons and the four video skins.</summary>
public sealed class SkinManager : Behaviour
{
    public enum WeaponType
    {
        Beak = 0,
        Rifle = 1,
        Pistol = 2,
        Shotgun = 3,
        Knife = 4,
    }

    public const int skinsCount = SavedKeys.SkinCount;
    public const int skinFor1Video = 2;
    public const int skinFor3Video = 12;
    public const int skinFor5Video = 4;
    public const int skinFor3_1Video = 14;

    /// <summary>The skeleton skin name of each bird skin (set in the manager's template).</summary>
    public List<string> animationNames = new();

    /// <summary>Coin price of each skin (set in the template).</summary>
    public List<int> prices = new();

    public int currentSkin;
    public List<bool> skinsUnlocked = new();
    public int watchesLeftFor1Video;
    public int watchesLeftFor3Video;
    public int watchesLeftFor5Video;
    public int watchesLeftFor3_1Video;
    public WeaponType weaponType;

    protected override void Awake() => LoadFromSaves();

    public void LoadFromSaves()
    {
        // A saved index outside the table is pulled into range before the weapon is looked up: 40
        // loads as 21.
        currentSkin = Math.Clamp(SavedKeys.CurrentSkin.Read(Settings), 0, skinsCount - 1);
        weaponType = GetWeaponType(currentSkin);
        // Skin 0 is owned without reading its key, which is why the loop starts at 1.
        skinsUnlocked = new List<bool>(skinsCount) { true };
        for (int i = 1; i < skinsCount; i++)
        {
            var key = UnlockKey(i);
            // Skin 18 is owned whatever the store holds; the others need a stored value of exactly
            // 1.
            skinsUnlocked.Add(i == 18 || (key.IsSavedIn(Settings) && Settings.GetInt(key.Name) == 1));
        }
        watchesLeftFor1Video = SavedKeys.WatchesLeftFor1Video.Read(Settings);
        watchesLeftFor3Video = SavedKeys.WatchesLeftFor3Video.Read(Settings);
        watchesLeftFor5Video = SavedKeys.WatchesLeftFor5Video.Read(Settings);
        watchesLeftFor3_1Video = SavedKeys.WatchesLeftFor3_1Video.Read(Settings);
    }

    /// <summary>Owns every skin the store says is owned (another running copy may have bought some); ownership only grows.</summary>
    public void TakeInUnlocks()
    {
        // The second bound makes this do nothing while the list is still empty, before
        // LoadFromSaves has run.
        for (int i = 1; i < skinsCount && i < skinsUnlocked.Count; i++)
        {
            var key = UnlockKey(i);
            if (key.IsSavedIn(Settings) && Settings.GetInt(key.Name) == 1) skinsUnlocked[i] = true;
        }
    }

    /// <summary>
    /// The weapon follows the skeleton skin's name, not the index, so an unlisted name, or the
    /// empty one given for an index out of range, means the beak.
    /// </summary>
    public WeaponType GetWeaponType(int skinNumber) => GetAnimationName(skinNumber) switch
    {
        "army_chick" => WeaponType.Rifle,
        "army_chicken" => WeaponType.Knife,
        "army_plumkin" => WeaponType.Shotgun,
        "army_seagull" => WeaponType.Pistol,
        _ => WeaponType.Beak,
    };

    public WeaponType GetCurrentWeaponType() => weaponType;

    public string GetAnimationName(int skinNumber) =>
        skinNumber >= 0 && skinNumber < animationNames.Count ? animationNames[skinNumber] : "";

    public int GetCurrentSkin() => currentSkin;

    public string GetCurrentSkinName() => GetAnimationName(currentSkin);

    public bool IsSkinUnlocked(int n) => n >= 0 && n < skinsUnlocked.Count && skinsUnlocked[n];

    public void UnlockSkin(int n)
    {
        if (n < 0 || n >= skinsCount) return;
        skinsUnlocked[n] = true;
        // Rewrites the flags from memory, so skin 18 gets a stored 1 here even if it had none. The
        // list must already be full, as LoadFromSaves leaves it.
        for (int i = 1; i < skinsCount; i++) UnlockKey(i).Write(Settings, skinsUnlocked[i] ? 1 : 0);
        Settings.Save();
        Services.Get<OnlineManager>().SaveOnline();
    }

    public void SetCurrentSkin(int n)
    {
        if (n < 0 || n >= skinsCount) return;
        currentSkin = n;
        // GetCurrentWeaponType returns this cached field, so it has to change together with the
        // skin.
        weaponType = GetWeaponType(n);
        SavedKeys.CurrentSkin.Write(Settings, n);
        Settings.Save();
    }

    /// <summary>
    /// A skin without a price costs int.MaxValue, out of reach of any smaller balance.
    /// </summary>
    public int GetSkinPrice(int n) => n >= 0 && n < prices.Count ? prices[n] : int.MaxValue;

    public int GetUnlockedSkinsAmount()
    {
        int owned = 0;
        foreach (bool b in skinsUnlocked)
        {
            if (b) owned++;
        }
        return owned;
    }

    /// <summary>True when some locked coin skin (video skins 2, 4 and 14 aside) is affordable now.</summary>
    public bool CanBuyBird()
    {
        int balance = Coins;
        for (int i = 0; i < skinsCount; i++)
        {
            if (!IsSkinUnlocked(i) && balance >= GetSkinPrice(i) && !IsExcludedFromBuyChecks(i)) return true;
        }
        return false;
    }

    /// <summary>Fires once for each new, higher-indexed skin that becomes affordable.</summary>
    public bool CanBuyNewBird()
    {
        int balance = Coins;
        int best = 0;
        for (int i = 0; i < skinsCount; i++)
        {
            if (!IsSkinUnlocked(i) && balance >= GetSkinPrice(i) && !IsExcludedFromBuyChecks(i) && i > best) best = i;
        }
        int known = SavedKeys.CouldBuyEver.Read(Settings);
        // Only the highest index reported is remembered: with 5 stored and skins 3 and 7
        // affordable, best is 7, which is stored and returns true. Further calls return false
        // until a skin above 7 comes within reach.
        if (best <= known) return false;
        SavedKeys.CouldBuyEver.Write(Settings, best);
        return true;
    }

    public int GetVideosLeftForVideoSkin(int n)
    {
        if (n == skinFor1Video) return watchesLeftFor1Video;
        if (n == skinFor3Video) return watchesLeftFor3Video;
        if (n == skinFor5Video) return watchesLeftFor5Video;
        if (n == skinFor3_1Video) return watchesLeftFor3_1Video;
        // Tells a skin without a video count apart from one whose count has reached 0.
        return -1;
    }

    public void VideoWatchedForVideoSkin(int n)
    {
        int left;
        // The field is lowered first and the new count stored. From the absent value of 1, one
        // video gives 0 and unlocks the skin below.
        if (n == skinFor1Video) SavedKeys.WatchesLeftFor1Video.Write(Settings, left = --watchesLeftFor1Video);
        else if (n == skinFor3Video) SavedKeys.WatchesLeftFor3Video.Write(Settings, left = --watchesLeftFor3Video);
        else if (n == skinFor5Video) SavedKeys.WatchesLeftFor5Video.Write(Settings, left = --watchesLeftFor5Video);
        else if (n == skinFor3_1Video) SavedKeys.WatchesLeftFor3_1Video.Write(Settings, left = --watchesLeftFor3_1Video);
        else return;
        if (left <= 0) UnlockSkin(n);
    }

    public int GetRandomUnlockedSkin()
    {
        var owned = new List<int>(skinsCount);
        for (int i = 0; i < skinsCount; i++)
        {
            if (IsSkinUnlocked(i)) owned.Add(i);
        }
        // Skin 0 is owned once loaded, so the list has an entry to draw.
        return owned[Random.Range(0, owned.Count)];
    }

    private static bool IsExcludedFromBuyChecks(int i) => i == skinFor1Video || i == skinFor5Video || i == skinFor3_1Video;

    /// <summary>
    /// Looked up on each read, because ProgressReset replaces the MainManager and a kept reference
    /// would go stale.
    /// </summary>
    private int Coins => Services.Get<MainManager>().GetCoins();

    private static SavedInt UnlockKey(int i) => SavedKeys.SkinUnlocked[i];
}
