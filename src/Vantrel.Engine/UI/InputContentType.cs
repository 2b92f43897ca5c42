namespace Vantrel.Engine.UI;

/// <summary>What a text field accepts and how it shows it.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a minus sign first.</summary>
    DecimalNumber,

    /// <summary>Letters and digits of any script.</summary>
    Alphanumeric,

    /// <summary>Anything, shown as asterisks.</summary>
    Password,
}
