/*
 * Holds the account details in one struct behind properties and turns them into a flat JSON object
 * and back. The base class supplies the shared instance, the record name and the encoding, and its
 * ToString runs WriteJson. Setters change memory only and start no save.
 */
using System.Buffers;

namespace Vantor.Game.Core;

/// <summary>The account record: display name and the details the account form gives.</summary>
/// <remarks>
/// No password is ever kept.
/// </remarks>
public sealed class SaveGameAccountInfo : SaveGameBase<SaveGameAccountInfo>
{
    public struct Data
    {
        public string? DisplayName;
        public string? UserID;
        public string? UserName;
        public string? PassWord;
        public string? Email;
    }

    /// <summary>
    /// A field, because the setters assign to its members in place, which a struct returned by a
    /// property would not allow.
    /// </summary>
    public Data m_data;

    public string? DisplayName
    {
        get => m_data.DisplayName;
        set => m_data.DisplayName = value;
    }

    public string? UserID
    {
        get => m_data.UserID;
        set => m_data.UserID = value;
    }

    public string? UserName
    {
        get => m_data.UserName;
        set => m_data.UserName = value;
    }

    /// <summary>Always empty: a password passed by the account form is dropped, never stored.</summary>
    public string PassWord
    {
        get => "";
        set { }
    }

    public string? Email
    {
        get => m_data.Email;
        set => m_data.Email = value;
    }

    public override void WriteJson(ArrayBufferWriter<byte> into) =>
        RecordJson.WriteTo(
            into,
            w =>
            {
                w.WriteStartObject();
                w.WriteString("DisplayName", m_data.DisplayName ?? "");
                w.WriteString("UserID", m_data.UserID ?? "");
                w.WriteString("UserName", m_data.UserName ?? "");
                // Written as a constant, so even a value put straight into m_data.PassWord stays
                // out of the text.
                w.WriteString("PassWord", "");
                w.WriteString("Email", m_data.Email ?? "");
                w.WriteEndObject();
            }
        );

    public override void FromString(string text)
    {
        using var doc = RecordJson.Parse(text);
        var r = doc.RootElement;
        if (r.ValueKind != System.Text.Json.JsonValueKind.Object)
            throw new FormatException("The account record is not an object");
        // Assigned only after each member is read: a numeric Email raises FormatException and
        // leaves the earlier data standing, while a missing or null one becomes "".
        m_data = new Data
        {
            DisplayName = RecordJson.Member(r, "DisplayName"),
            UserID = RecordJson.Member(r, "UserID"),
            UserName = RecordJson.Member(r, "UserName"),
            PassWord = "",
            Email = RecordJson.Member(r, "Email"),
        };
    }
}
