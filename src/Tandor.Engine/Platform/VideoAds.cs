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

/// <summary>Advertisements that end as a test chooses, on the next tick, and are remembered by their placement.</summary>
public sealed class MemoryVideoAds : IVideoAds
{
    public AdResult Result { get; set; } = AdResult.Skipped;

    public List<string> Shown { get; } = [];

    public void Show(string placement, Action<AdResult> done)
    {
        Shown.Add(placement);
        var result = Result;
        Run.Current.Post(() => done(result));
    }
}
