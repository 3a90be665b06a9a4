using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// The privacy policy and the user agreement, in the text tables as policy.{name}. Each
/// document's first line is its title, the rest its body.
/// </summary>
public static class PolicyDocuments
{
    public const string PrivacyPolicy = "privacy-policy";
    public const string UserAgreement = "user-agreement";

    public static (string Title, string Body) Read(string name, string fallbackTitle)
    {
        var key = $"policy.{name}";
        if (!Lang.Table.Has(key))
        {
            PlatformLog.Write($"policy panel: the document '{name}' is not in the text table; its title alone is shown");
            return (fallbackTitle, "");
        }
        var text = Lang.T(key).Replace("\r\n", "\n");
        var firstBreak = text.IndexOf('\n');
        return firstBreak < 0 ? (text.Trim(), "") : (text[..firstBreak].Trim(), text[(firstBreak + 1)..].Trim());
    }
}
