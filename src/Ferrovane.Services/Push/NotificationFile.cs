/*
 * Checks the bytes of one dropped notification and turns them into a record, or into null with a
 * reason that the inbox puts in its log line. Parse reads the JSON and FromRoot checks its shape
 * before building anything. The inbox deletes the file once it gets a record, so every check must
 * come before that.
 */
using System.Text.Json;
using Ferrovane.Engine.Files;

namespace Ferrovane.Services.Push;

/// <summary>
/// A notification dropped into notifications/ as JSON:
/// {"body": "text", "additionalData": { ... } (optional), "opened": true (optional), "actionId": "id" (optional)}.
/// </summary>
internal sealed record NotificationFile(string Body, string? AdditionalDataJson, bool Opened, string? ActionId)
{
    /// <summary>The parsed file, or null with the reason in problem.</summary>
    public static NotificationFile? Parse(ReadOnlyMemory<byte> bytes, out string? problem)
    {
        // The input is disposed on return, so the record keeps only strings and a bool, no
        // JsonElement.
        using var input = JsonInput.Parse(bytes, out var fault);
        if (input == null)
        {
            problem = fault!.ToString();
            return null;
        }
        return FromRoot(input.Root, out problem);
    }

    /// <summary>
    /// The first failed check names the problem; unknown properties are ignored.
    /// </summary>
    private static NotificationFile? FromRoot(JsonElement root, out string? problem)
    {
        problem = null;
        // Must come first: TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the file must hold one JSON object";
        }
        else if (!root.TryGetProperty("body", out var body) || body.ValueKind != JsonValueKind.String)
        {
            problem = "\"body\" must be a text";
        }
        else if (root.TryGetProperty("additionalData", out var data) && data.ValueKind is not (JsonValueKind.Object or JsonValueKind.Null))
        {
            problem = "\"additionalData\" must be an object";
        }
        else if (root.TryGetProperty("opened", out var opened) && opened.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            // Null is refused here, unlike in the other optional fields, because GetBoolean below
            // would throw on it.
            problem = "\"opened\" must be true or false";
        }
        else if (root.TryGetProperty("actionId", out var action) && action.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
        {
            problem = "\"actionId\" must be a text";
        }
        if (problem != null)
        {
            return null;
        }
        // {"body":"Hi","additionalData":null,"opened":true} gives ("Hi", null, true, null).
        return new NotificationFile(
            root.GetProperty("body").GetString()!,
            root.TryGetProperty("additionalData", out var d) && d.ValueKind == JsonValueKind.Object ? d.GetRawText() : null,
            root.TryGetProperty("opened", out var o) && o.GetBoolean(),
            root.TryGetProperty("actionId", out var a) ? a.GetString() : null);
    }
}
