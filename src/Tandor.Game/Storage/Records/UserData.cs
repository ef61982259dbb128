using SQLite;

namespace Tandor.Game.Storage;

/// <summary>The player's profile: purse, settings and the state of the sync. There is at most one row.</summary>
public sealed class UserData
{
    public const int StartCoins = 300;
    public const int StartEditorField = 10;

    [PrimaryKey, AutoIncrement]
    public int UserDataId { get; set; }

    /// <summary>
    /// A <see cref="StoredNumber"/>: the sum of the account's changes as the server counts them, which is below nothing while
    /// devices have spent the same crystals apart. What is shown and can be spent is never less than nothing.
    /// </summary>
    public string? MyCrystals { get; set; }

    /// <summary>As <see cref="MyCrystals"/>.</summary>
    public string? MyCoins { get; set; } = StoredNumber.Write(StartCoins);

    public bool LowBackground { get; set; }

    public bool RemoveBackground { get; set; }

    public bool SoundOff { get; set; }

    public bool MusicOff { get; set; }

    /// <summary>The replays feature is owned.</summary>
    public bool UserReplays { get; set; }

    /// <summary>The start field with the cells that packs and the editor added, here and on the account's other devices.</summary>
    public int? EditorField { get; set; } = StartEditorField;

    /// <summary>The size of the field that was bought, 0 for none. It is no sum: a field bought on two devices is one field.</summary>
    public int EditorFieldBought { get; set; }

    /// <summary>The editor's field, the larger of the bought one and the one that the cells make.</summary>
    [Ignore]
    public int ShownEditorField => Math.Max(EditorField ?? StartEditorField, EditorFieldBought);

    public int LanguageId { get; set; }

    /// <summary>The server knows the purse, the editor field, the owned figures and the replays feature as they are.</summary>
    public bool IsSynced { get; set; }

    /// <summary>The server's copy has been taken over, or there was none to take.</summary>
    public bool IsDownloaded { get; set; }

    /// <summary>The marker of the last write that the server accepted.</summary>
    public string? TimeSpanLastSync { get; set; }

    /// <summary>Names the count of purse changes of the run that made it; null until the first change.</summary>
    public string? PurseDevice { get; set; }

    /// <summary>How many changes of the coins, crystals or editor field this count holds.</summary>
    public int PurseStep { get; set; }

    /// <summary>How many of them the server has confirmed.</summary>
    public int PurseSentStep { get; set; }

    /// <summary>The sum of the count's changes of the coins.</summary>
    public int CoinsChange { get; set; }

    /// <summary>The sum of the count's changes of the crystals.</summary>
    public int CrystalsChange { get; set; }

    /// <summary>The sum of the count's changes of the editor field.</summary>
    public int FieldChange { get; set; }

    /// <summary>
    /// The goods held once that the count paid for and the server has not confirmed, one a line: the step that paid it,
    /// "coins" or "crystals", the price, the kind and what it names, apart by tabs. The account gives back the price of one that
    /// it held already.
    /// </summary>
    public string? PurseGoods { get; set; }

    [Ignore]
    public Language Language => LanguageId == 0 ? Language.English : Language.Russian;
}
