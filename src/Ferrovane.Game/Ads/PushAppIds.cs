/*
 * Checks only an identifier's shape, so GameControllerPush can report a malformed setting and
 * leave push uninitialised.
 */
namespace Ferrovane.Game.Ads;

/// <summary>The push service's application identifiers: 36 characters, hexadecimal groups 8-4-4-4-12.</summary>
public static class PushAppIds
{
    public static bool IsValid(string? id)
    {
        if (id is not { Length: 36 })
        {
            return false;
        }
        for (var i = 0; i < id.Length; i++)
        {
            // Eight digits fill indexes 0 to 7, so the first dash is at 8 and the next at 8 + 1 +
            // 4 = 13.
            var dash = i is 8 or 13 or 18 or 23;
            if (dash ? id[i] != '-' : !char.IsAsciiHexDigit(id[i]))
            {
                return false;
            }
        }
        return true;
    }
}
