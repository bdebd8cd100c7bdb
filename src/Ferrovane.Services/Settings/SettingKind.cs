namespace Ferrovane.Services.Settings;

/// <summary>How a setting's text is checked.</summary>
public enum SettingKind
{
    /// <summary>An http or https address; empty switches the link off.</summary>
    WebAddress,

    /// <summary>Any single text.</summary>
    Text,

    /// <summary>The first network's application id; empty switches the network off.</summary>
    PlexaAppId,

    /// <summary>The first network's ad unit id; empty switches that advert off.</summary>
    PlexaUnitId,

    /// <summary>Decimal digits only (the second network's game id); empty switches it off.</summary>
    Digits,

    /// <summary>A UUID, 8-4-4-4-12 hexadecimal digits; empty switches the service off.</summary>
    Uuid,

    /// <summary>A decimal number between the definition's bounds.</summary>
    Number,

    /// <summary>A whole number between the definition's bounds.</summary>
    Integer,

    /// <summary>true or false.</summary>
    Flag,

    /// <summary>A comma-separated list of names of letters, digits and underscores (at least one).</summary>
    NameList,
}
