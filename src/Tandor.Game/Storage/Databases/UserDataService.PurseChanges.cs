namespace Tandor.Game.Storage;

// The server adds up what each device has changed in the purse, not the totals that the devices hold.
public sealed partial class UserDataService
{
    /// <summary>Null until a balance changes on this device.</summary>
    public PurseChangesDTO? GetPurseChanges() => Profile is { PurseDevice: { } device } row
        ? new PurseChangesDTO(device, row.PurseStep, row.CoinsChange, row.CrystalsChange)
        : null;

    /// <summary>For a new account, which holds nothing yet: its purse becomes this device's whole purse.</summary>
    public void CountWholePurse() => ChangeProfile(row =>
    {
        (row.PurseDevice, row.PurseStep, row.CoinsChange, row.CrystalsChange) = (null, 0, 0, 0);
        CountPurseChange(row, Balance(row.MyCoins), Balance(row.MyCrystals));
    });

    /// <summary>Every change of a balance on this device is counted where it is written.</summary>
    private static void CountPurseChange(UserData row, int coins, int crystals)
    {
        if (coins == 0 && crystals == 0)
            return;

        row.PurseDevice ??= Guid.NewGuid().ToString("N");
        row.PurseStep++;
        row.CoinsChange += coins;
        row.CrystalsChange += crystals;
    }
}
