namespace Quillo.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a minus sign first.</summary>
    DecimalNumber,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters and spaces, each word capitalised.</summary>
    Name,

    /// <summary>What an e-mail address may hold.</summary>
    EmailAddress,

    /// <summary>Anything, shown as asterisks.</summary>
    Password,
}
