using System.Data;

namespace Tandor.Server;

/// <summary>
/// What one device has changed in a player's purse and editor field since it began to count, and how many changes that was.
/// Every upload of a row that the device paid for or was paid by carries it too, so that the row and its price or reward are
/// taken together or not at all.
/// </summary>
internal sealed class PurseChanges
{
    public string Device { get; init; } = "";

    public long Step { get; init; }

    public long Coins { get; init; }

    public long Crystals { get; init; }

    public long Field { get; init; }

    /// <summary>The goods held once that the count paid for, as <see cref="ProgressEndpoints.TakeGoods"/> reads them.</summary>
    public string Goods { get; init; } = "";

    /// <summary>Null for a game that sends its totals alone.</summary>
    public static PurseChanges? Read(Fields body) => body.OptionalText("PurseDevice", Limits.NameLength) is { Length: > 0 } device
        ? new()
        {
            Device = device,
            Step = body.Int("PurseStep", min: 1),
            Coins = Within(body.Int("CoinsChange"), Limits.Purse, "CoinsChange"),
            Crystals = Within(body.Int("CrystalsChange"), Limits.Purse, "CrystalsChange"),
            Field = Within(body.OptionalInt("FieldChange") ?? 0, Limits.EditorField, "FieldChange"),
            Goods = body.OptionalText("PurseGoods", Limits.BodyBytes),
        }
        : null;

    /// <summary>The balance that a sum of changes leaves: the goods of an overspent purse are paid for, but it holds nothing.</summary>
    public static string Shown(string column) => $"min({Limits.Purse}, max(0, {column}))";

    /// <summary>The plain sum, within what the game takes.</summary>
    public static string Sum(string column) => $"min({Limits.Purse}, max(-{Limits.Purse}, {column}))";

    /// <summary>More than a purse or a field can hold is never sent by the game, and is refused for good.</summary>
    private static int Within(int change, int most, string name) =>
        Math.Abs((long)change) <= most ? change : throw Refuse.NotTaken($"bad {name}");

    /// <summary>Adds what has grown since the device's last upload that arrived; an older or repeated one adds nothing.</summary>
    public void Apply(IDbConnection db, Caller player)
    {
        var known = db.QuerySingleOrDefault<PurseChanges>(
            "SELECT Device, Step, Coins, Crystals, Field FROM PurseChanges WHERE PlayerId = @Id AND Device = @Device",
            new { player.Id, Device });
        if (known != null && known.Step >= Step)
            return;

        if (known == null)
            ForgetLongestSilent(db, player.Id);
        var refund = ProgressEndpoints.TakeGoods(db, player.Id, Goods, known?.Step ?? 0);

        // A price given back is news to the device that paid it, whose game then fetches the copy, although it was up to date.
        if (refund != (0, 0))
            db.Execute("UPDATE Players SET Revision = Revision + 1 WHERE Id = @Id", new { player.Id });

        // The stored balance is the plain sum, which may fall below nothing for a while: two devices may spend the same coins
        // while apart, and a third one's earnings may still be on their way. Only what is shown is bounded (see Shown), so
        // the purse comes out the same in whatever order the devices are heard.
        db.Execute("""
            UPDATE Players SET
                MyCoins = MyCoins + @addedCoins,
                MyCrystals = MyCrystals + @addedCrystals,
                MyEditorField = max(0, MyEditorField + @addedField)
            WHERE Id = @Id;
            INSERT INTO PurseChanges (PlayerId, Device, Step, Coins, Crystals, Field, Heard)
            VALUES (@Id, @Device, @Step, @Coins, @Crystals, @Field,
                (SELECT coalesce(max(Heard), 0) + 1 FROM PurseChanges WHERE PlayerId = @Id))
            ON CONFLICT DO UPDATE SET
                Step = excluded.Step, Coins = excluded.Coins, Crystals = excluded.Crystals, Field = excluded.Field,
                Heard = excluded.Heard;
            """, new
        {
            player.Id,
            Device,
            Step,
            Coins,
            Crystals,
            Field,
            addedCoins = Coins - (known?.Coins ?? 0) + refund.Coins,
            addedCrystals = Crystals - (known?.Crystals ?? 0) + refund.Crystals,
            addedField = Field - (known?.Field ?? 0),
        });
    }

    /// <summary>
    /// Makes room for one more device by forgetting those heard from longest ago. A game counts under a new id at each start,
    /// so a player's count of devices grows as they play; what the forgotten ones changed stays in the purse, and only one that
    /// came back after a thousand others would be counted again.
    /// </summary>
    private static void ForgetLongestSilent(IDbConnection db, long playerId) => db.Execute("""
        DELETE FROM PurseChanges WHERE PlayerId = @playerId AND Device IN (
            SELECT Device FROM PurseChanges WHERE PlayerId = @playerId ORDER BY Heard DESC LIMIT -1 OFFSET @kept)
        """, new { playerId, kept = Limits.PurseDevicesPerPlayer - 1 });
}
