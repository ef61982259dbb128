using System.Data;
using System.Globalization;

namespace Tandor.Server;

/// <summary>
/// Goods that an account holds once: a level's hint and each of its solutions, the large editor field, the replays feature and
/// a single editor figure. A device pays for them in its count of purse changes and names each with the step of the count
/// that paid it, so the account takes the good with its price, once, whichever upload brings the count first. A good that the
/// account has paid for already, on another device while the two were apart, is given back its price. What a row or a purse
/// upload brings of a good is no payment: it may come before the count that paid for it.
/// </summary>
internal sealed partial class ProgressEndpoints
{
    /// <summary>More than a run of the game buys between two uploads that arrive.</summary>
    private const int MostGoods = 500;

    /// <summary>A hint and both solutions of ten thousand levels, and the rest.</summary>
    private const int MostPaidGoods = 40_000;

    /// <summary>The goods of the count that were bought after the step that the account has taken.</summary>
    /// <returns>What is given back.</returns>
    public static (long Coins, long Crystals) TakeGoods(IDbConnection db, long playerId, string goods, long takenStep)
    {
        var refund = (Coins: 0L, Crystals: 0L);
        foreach (var good in Read(goods).Where(good => good.Step > takenStep).Take(MostGoods))
        {
            if (!Take(db, playerId, good))
                continue;

            if (good.InCrystals)
                refund.Crystals += good.Price;
            else
                refund.Coins += good.Price;
        }

        return refund;
    }

    /// <summary>The name that a device gives its purchase of a level's stars.</summary>
    public const int PurchaseLength = 64;

    /// <summary>
    /// A level's stars are held once too, and their price goes in the count as any other; but they are enabled by a request of
    /// their own, whose refusal the device pays back itself. So the account records the purchase that enabled them, and only a
    /// purchase other than that one has its price given back, by the device that made it, once it hears so.
    /// </summary>
    /// <returns>Whether the purchase pays for the stars: the first that came, or that one asked for again.</returns>
    public static bool TakeStars(IDbConnection db, long playerId, string levelId, string purchase)
    {
        string good = "stars\t" + levelId + "\t";
        var values = new { Id = playerId, Good = good + purchase, Prefix = good };
        string? paid = db.ExecuteScalar<string?>(
            "SELECT Good FROM PaidGoods WHERE PlayerId = @Id AND substr(Good, 1, length(@Prefix)) = @Prefix", values);
        if (paid != null)
            return paid == values.Good;

        if (db.ExecuteScalar<int>("SELECT count(*) FROM PaidGoods WHERE PlayerId = @Id", values) < MostPaidGoods)
            db.Execute("INSERT INTO PaidGoods VALUES (@Id, @Good)", values);
        return true;
    }

    /// <returns>Whether the account had paid for the good already.</returns>
    private static bool Take(IDbConnection db, long playerId, Good good)
    {
        var values = new { Id = playerId, good.Value, Good = good.Kind + "\t" + good.Value };
        if (db.ExecuteScalar<bool>("SELECT count(*) FROM PaidGoods WHERE PlayerId = @Id AND Good = @Good", values))
            return true;

        // Past so many, a good is still taken with its price, and a second purchase of it is paid too.
        if (db.ExecuteScalar<int>("SELECT count(*) FROM PaidGoods WHERE PlayerId = @Id", values) < MostPaidGoods)
            db.Execute("INSERT INTO PaidGoods VALUES (@Id, @Good)", values);
        Grant(db, playerId, good);
        return false;
    }

    /// <summary>The good is the account's from the upload that paid for it, whichever that is.</summary>
    private static void Grant(IDbConnection db, long playerId, Good good)
    {
        var values = new { Id = playerId, good.Value };
        switch (good.Kind)
        {
            case "hint" or "passage" or "scores":
                string column = good.Kind switch { "hint" => "LevelHints", "passage" => "LevelPassage", _ => "LevelPassageScores" };

                // A row that the player may not add is left out, as an upload of it would be; the device keeps the tip.
                try
                {
                    MakeRoom(db, playerId, Tips, good.Value);
                }
                catch (RefusalException)
                {
                    return;
                }

                db.Execute($"""
                    INSERT INTO Tips (PlayerId, LevelId, LevelHints, LevelPassage, LevelPassageScores)
                    VALUES (@Id, @Value, 0, 0, 0) ON CONFLICT DO NOTHING;
                    UPDATE Tips SET {column} = 1 WHERE PlayerId = @Id AND LevelId = @Value;
                    """, values);
                break;
            case "field" when int.TryParse(good.Value, CultureInfo.InvariantCulture, out int size) && size is > 0 and <= Limits.EditorField:
                db.Execute(
                    "UPDATE Players SET MyEditorFieldBought = max(MyEditorFieldBought, @size) WHERE Id = @Id", new { Id = playerId, size });
                break;
            case "replays":
                db.Execute("UPDATE Players SET UserReplaysEnabled = 1 WHERE Id = @Id", values);
                break;
            case "figures":
                string owned = OwnedFigures.Union(
                    db.ExecuteScalar<string?>("SELECT MyFigures FROM Players WHERE Id = @Id", values), good.Value);
                if (owned.Length <= Limits.BodyBytes)
                    db.Execute("UPDATE Players SET MyFigures = @owned WHERE Id = @Id", new { Id = playerId, owned });
                break;
        }
    }

    /// <summary>
    /// One good a line: the step of the count that paid it, "coins" or "crystals", the price, the kind and what it names, apart
    /// by tabs. A line that does not read, or a price that no purchase has, buys nothing and gives nothing back.
    /// </summary>
    private static IEnumerable<Good> Read(string goods)
    {
        foreach (string line in goods.Split('\n'))
        {
            if (line.Split('\t') is [var step, var currency and ("coins" or "crystals"), var price, var kind, var value]
                && long.TryParse(step, CultureInfo.InvariantCulture, out long paidAt)
                && int.TryParse(price, CultureInfo.InvariantCulture, out int paid) && paid is > 0 and <= Limits.Purse)
            {
                yield return new Good(paidAt, currency == "crystals", paid, kind, value);
            }
        }
    }

    private sealed record Good(long Step, bool InCrystals, int Price, string Kind, string Value);
}
