/*
 * Looks up each caption of the position editor by its key through Lang.T at every read and stores
 * none of them, so a read after a language switch follows the new language, while a control that
 * was handed the earlier string keeps it until it is set again.
 */
namespace Xiangqi;

/// <summary>The position editor's texts, in one place.</summary>
public static class EditorTexts
{
    public static string Title => Lang.T("editor.title");
    public static string Standard => Lang.T("editor.standard");
    public static string Empty => Lang.T("editor.empty");
    public static string Current => Lang.T("editor.current");
    public static string Eraser => Lang.T("editor.eraser");
    public static string RedToMove => Lang.T("editor.redToMove");
    public static string BlackToMove => Lang.T("editor.blackToMove");
    public static string CopyFen => Lang.T("editor.copyFen");
    public static string FenCopied => Lang.T("editor.fenCopied");
    public static string PlayRed => Lang.T("editor.playRed");
    public static string PlayBlack => Lang.T("editor.playBlack");
    public static string TwoPlayers => Lang.T("editor.twoPlayers");
    public static string Sound => Lang.T("editor.sound");
    public static string Refused => Lang.T("editor.refused");
}
