namespace Tandor.Engine;

public enum AdResult
{
    Failed,
    Skipped,
    Finished,
}

public interface IVideoAds
{
    void Show(string placement, Action<AdResult> done);
}

/// <summary>There are no advertisements: each one counts as skipped on the next tick.</summary>
public sealed class NoVideoAds : IVideoAds
{
    public void Show(string placement, Action<AdResult> done) => Run.Current.Post(() => done(AdResult.Skipped));
}
