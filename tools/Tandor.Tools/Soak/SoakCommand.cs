/*
 * Builds the "soak" command, which hands its options to SoakRun.Play, prints the report that comes
 * back and turns the number of faults into an exit code.
 */
using System.CommandLine;

namespace Tandor.Tools.Soak;

/// <summary>Lets random input loose on the whole game, and prints what it reached and what broke.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Chooses the run.", DefaultValueFactory = _ => 1 };
        var ticks = new Option<long>("--ticks") { Description = "Its length.", DefaultValueFactory = _ => 100_000 };
        var pictures = new Option<string?>("--pictures") { Description = "A folder for a picture of each fault." };

        var command = new Command("soak", "Play the whole game at random, looking for faults.") { seed, ticks, pictures };
        command.SetAction(parsed =>
        {
            var report = SoakRun.Play(parsed.GetValue(seed), parsed.GetValue(ticks), parsed.GetValue(pictures));
            report.Print(Console.Out);
            // A script can tell the outcome from this: 0 for a run without faults, 1 for one or
            // more.
            return report.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
