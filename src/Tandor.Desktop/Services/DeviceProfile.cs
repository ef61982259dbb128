namespace Tandor.Desktop;

/// <summary>The quick login's profile: a random id kept on this device, under the system's user name.</summary>
public sealed class DeviceProfile(string dataFolder) : ISocialLogin
{
    public SocialProfile? GetProfile()
    {
        try
        {
            return new(DataFile.ReadOrMakeId(Path.Combine(dataFolder, "profile.id")), Environment.UserName);
        }
        catch (Exception exception) when (DataFile.IsFailure(exception))
        {
            Log.Warning("The device's profile could not be read.", exception);
            return null;
        }
    }
}
