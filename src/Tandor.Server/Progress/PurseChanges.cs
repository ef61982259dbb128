using System.Data;

namespace Tandor.Server;

/// <summary>What one device has changed in a player's purse since it began to count, and how many changes that was.</summary>
internal sealed class PurseChanges
{
    public string Device { get; init; } = "";

    public long Step { get; init; }

    public long Coins { get; init; }

    public long Crystals { get; init; }

    /// <summary>Null for a game that sends its totals alone.</summary>
    public static PurseChanges? Read(Fields body) => body.OptionalText("PurseDevice", Limits.NameLength) is { Length: > 0 } device
        ? new()
        {
            Device = device,
            Step = body.Int("PurseStep", min: 1),
            Coins = Within(body.Int("CoinsChange"), "CoinsChange"),
            Crystals = Within(body.Int("CrystalsChange"), "CrystalsChange"),
        }
        : null;

    /// <summary>More than a purse can hold is never sent by the game, and is refused for good.</summary>
    private static int Within(int change, string name) =>
        Math.Abs((long)change) <= Limits.Purse ? change : throw Refuse.NotTaken($"bad {name}");

    /// <summary>Adds what has grown since the device's last upload that arrived; an older or repeated one adds nothing.</summary>
    public void Apply(IDbConnection db, Caller player)
    {
        var known = db.QuerySingleOrDefault<PurseChanges>(
            "SELECT Device, Step, Coins, Crystals FROM PurseChanges WHERE PlayerId = @Id AND Device = @Device",
            new { player.Id, Device });
        if (known != null && known.Step >= Step)
            return;

        if (known == null)
            RowCaps.Require(db, "PurseChanges", player.Id, Limits.PurseDevicesPerPlayer);

        // Two devices may spend the same coins while apart. The goods are theirs, but the purse does not go below nothing.
        db.Execute("""
            UPDATE Players SET
                MyCoins = min(@most, max(0, MyCoins + @addedCoins)),
                MyCrystals = min(@most, max(0, MyCrystals + @addedCrystals))
            WHERE Id = @Id;
            INSERT INTO PurseChanges VALUES (@Id, @Device, @Step, @Coins, @Crystals)
            ON CONFLICT DO UPDATE SET Step = excluded.Step, Coins = excluded.Coins, Crystals = excluded.Crystals;
            """, new
        {
            player.Id,
            Device,
            Step,
            Coins,
            Crystals,
            addedCoins = Coins - (known?.Coins ?? 0),
            addedCrystals = Crystals - (known?.Crystals ?? 0),
            most = Limits.Purse,
        });
    }
}
