using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ferrovane.Tools.Cli;

/// <summary>simulate --replay plays the file's own mission, train, driver, rate and length: the options that choose those are errors beside it.</summary>
public static class ReplayOptionRules
{
    public static void Check(CommandResult r, Option replay, IEnumerable<Option> chosenByTheFile)
    {
        if (r.GetResult(replay) is not { Implicit: false })
        {
            return;
        }
        foreach (var option in chosenByTheFile)
        {
            if (r.GetResult(option) is { Implicit: false })
            {
                r.AddError($"{option.Name} cannot be used with --replay: the replay plays its own mission, train, driver, frame rate and length, and writes nothing");
            }
        }
    }
}
