namespace Talvane.Engine.UI;

/// <summary>Which characters a text input takes.</summary>
public enum ContentType
{
    /// <summary>Any printable character, Hangul included.</summary>
    Standard,
    /// <summary>Digits with an optional leading minus sign.</summary>
    IntegerNumber,
    /// <summary>Digits, one decimal point and an optional leading minus sign.</summary>
    DecimalNumber,
    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,
    /// <summary>Letters (any script) and digits, no spaces or symbols: player names.</summary>
    Name,
}
