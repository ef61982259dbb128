/*
 * Offers the members of a test manager without behaviour: instance is always null and the methods
 * do nothing.
 */
namespace Tandor.Game.Editor;

// PENDING: the test-play bridge.
public sealed class TestingLevelManager : Component
{
    public static TestingLevelManager? instance => null;

    public bool isAdmin { get; set; }

    public void TakeScreenshot() { }

    public void UnLoad() { }

    public void SaveAdminLevel(int? score, int? steps, float? time, string? passageScores, string? passageSteps) { }
}
