using System.Text.RegularExpressions;

namespace Ferrovane.TestSupport;

/// <summary>Fault messages as the tables of field faults compare them, the place in the file aside.</summary>
public static partial class FaultText
{
    /// <summary>"a.json:3:9: timer: ..." gives "a.json: timer: ..."; a message without a place is left as it is.</summary>
    public static string Unplaced(string message) => Place().Replace(message, "$1:", 1);

    [GeneratedRegex(@"^(.*?\.json):\d+:\d+:")]
    private static partial Regex Place();
}
