/*
 * Passes the byte arrays that HostileJson derives from three seed notifications to
 * NotificationFile.Parse, with Read turning each outcome into pass or fail.
 */
using System.Text;
using Ferrovane.Services.Push;
using Ferrovane.TestSupport;
using Xunit.Abstractions;

namespace Ferrovane.Services.Tests.Push;

/// <summary>Property test of a notification file: whatever the bytes, a notice with its body or the reason it is refused.</summary>
public sealed class NotificationBytesProperties(ITestOutputHelper output)
{
    [Fact]
    public void A_notification_file_reads_as_a_notice_or_a_named_refusal_whatever_its_bytes()
    {
        // The seeds cover a lone body, all four fields, and escapes with explicit nulls.
        var seeds = new[]
        {
            """{"body": "Your train is waiting"}""",
            """{"body": "Double cash today", "additionalData": {"screen": "showroom", "n": 3}, "opened": true, "actionId": "open"}""",
            """{"body": "Gr\u00fc\u00dfe \ud83d\ude82", "additionalData": null, "actionId": null}""",
        }.Select(Encoding.UTF8.GetBytes).ToArray();
        output.WriteLine("notifications: " + HostileJson.Check(HostileJson.From(seeds), Read, ok => ok));
    }

    private static bool Read(byte[] bytes)
    {
        var notice = NotificationFile.Parse(bytes, out var problem);
        // Exactly one side may be filled: a notice with a body and no problem, or no notice and a
        // problem that is not blank.
        return notice == null ? !string.IsNullOrWhiteSpace(problem) : problem == null && notice.Body != null;
    }
}
