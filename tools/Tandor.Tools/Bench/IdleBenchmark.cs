/*
 * Plays one move on a mixed board, then runs 300 frames twice without input and reports the bytes
 * allocated per frame in the second pass.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>The garbage that one whole frame makes in the middle of a level, while the player thinks.</summary>
public sealed class IdleBenchmark : IBenchmark
{
    private const int Frames = 300;

    private const string Board = """
        goals: exit bombs sensors crystals plagues ice
        #  #  #  #  #  #  #  #  #  #
        #  P  .  *  .  #  .  S  T1 #
        #  .  B  .  .  .  7  .  .  #
        #  .  .  I  .  l> .  .  l< #
        #  @  .  .  H  .  .  *  .  E
        #  .  T1 x^ .  C  C  .  V  #
        #  #  #  #  #  #  #  #  #  #
        """;

    public void Measure(BenchRun bench)
    {
        using var game = new HeadlessGame();
        game.OpenBoard(Board);
        game.Play("R...");

        var window = bench.Window;
        // The delegate is created once, since a new one in every frame would add its own garbage
        // to the figure.
        Action draw = () => window.Draw(game.Run);
        // This uncounted pass takes the one-time allocations, such as those of first use.
        PlayFrames();

        // The counter covers this thread alone, so allocations on other threads do not show in the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();
        bench.Add("idle_alloc_bytes", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames);

        void PlayFrames()
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                window.Exchange(game.Run);
                game.Run.Tick(draw);
            }
        }
    }
}
