using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// The privacy policy and the user agreement, carried inside the program. Each document's first
/// line is its title, the rest its body.
/// </summary>
public static class PolicyDocuments
{
    public const string PrivacyPolicy = "privacy-policy";
    public const string UserAgreement = "user-agreement";

    public static (string Title, string Body) Read(string name, string fallbackTitle)
    {
        using var stream = typeof(PolicyDocuments).Assembly.GetManifestResourceStream($"Xiangqi.docs.{name}.txt");
        if (stream is null)
        {
            PlatformLog.Write($"policy panel: the document '{name}' is not in the program; its title alone is shown");
            return (fallbackTitle, "");
        }
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd().Replace("\r\n", "\n"); // the reader drops a byte-order mark itself
        var firstBreak = text.IndexOf('\n');
        return firstBreak < 0 ? (text.Trim(), "") : (text[..firstBreak].Trim(), text[(firstBreak + 1)..].Trim());
    }
}
