using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the node "Canvas" with its template holder `Assets`. The templates hang under a switched-off
/// child "Templates", so they are never drawn or updated themselves, only copied.
/// </summary>
public static class AssetsBuilder
{
    public const string TemplatesNodeName = "Templates";

    /// <summary>The "Canvas" node, or the given one, made to carry `Assets` and every template of the board (once: a second call finds them).</summary>
    public static Assets Build(Node? canvas = null)
    {
        canvas ??= new Node(Assets.CanvasNodeName);
        if (canvas.GetComponent<Assets>() is { Chess: not null } built) return built;
        var shelf = canvas.FindChild(TemplatesNodeName) ?? new Node(TemplatesNodeName) { Active = false };
        canvas.AddChild(shelf);
        Node Keep(Node template)
        {
            shelf.AddChild(template);
            return template;
        }

        var assets = canvas.GetComponent<Assets>() ?? canvas.AddComponent<Assets>();
        assets.Chess = Keep(PieceTemplates.BuildChess());
        assets.QiBack = Keep(PieceTemplates.BuildQiBack());
        var glyphs = PieceTemplates.Glyphs.ToDictionary(g => g.Name, g => Keep(PieceTemplates.BuildGlyph(g.Name, g.Glyph, g.Red)));
        assets.Black_z = glyphs["Black_z"];
        assets.Black_p = glyphs["Black_p"];
        assets.Black_c = glyphs["Black_c"];
        assets.Black_m = glyphs["Black_m"];
        assets.Black_x = glyphs["Black_x"];
        assets.Black_s = glyphs["Black_s"];
        assets.Black_j = glyphs["Black_j"];
        assets.Red_b = glyphs["Red_b"];
        assets.Red_p = glyphs["Red_p"];
        assets.Red_c = glyphs["Red_c"];
        assets.Red_m = glyphs["Red_m"];
        assets.Red_x = glyphs["Red_x"];
        assets.Red_s = glyphs["Red_s"];
        assets.Red_j = glyphs["Red_j"];
        assets.Thunder = Keep(EffectTemplates.BuildThunder());
        assets.Tombstone = Keep(EffectTemplates.BuildTombstone());
        assets.Tornado = Keep(EffectTemplates.BuildTornado());
        assets.Juesha = Keep(EffectTemplates.BuildBanner("Juesha", Lang.T("banner.mate"), Color.FromHex("#1C1A1A").WithAlpha(0.94f)));
        assets.Jiang = Keep(EffectTemplates.BuildBanner("Jiang", Lang.T("banner.check"), Color.FromHex("#A8171B").WithAlpha(0.94f)));
        assets.Bunengsongjiang = Keep(EffectTemplates.BuildBanner("Bunengsongjiang", Lang.T("banner.noSuicide"), Color.FromHex("#4A3A2E").WithAlpha(0.94f)));
        assets.Changjiangpanfu = Keep(EffectTemplates.BuildBanner("Changjiangpanfu", Lang.T("banner.perpetual"), Color.FromHex("#6E1016").WithAlpha(0.94f)));
        return assets;
    }
}
