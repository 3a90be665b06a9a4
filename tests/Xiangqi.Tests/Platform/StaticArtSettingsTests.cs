/*
 * Checks how changes to a static art's public fields are noticed. Badge holds one field of each
 * kind, and the theory changes one of them by name between Record calls, using the Draw count to
 * see whether a new recording was made. The last test searches the assembly that holds GameScene
 * for static art and requires its value and string fields to be readable without reflection.
 */
using System.Numerics;
using System.Reflection;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

/// <summary>A static art's settings, its public value fields of every kind: changing any one records the art anew.</summary>
public sealed class StaticArtSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 2340);

    public void Dispose() => host.Dispose();

    private enum Shade { Light, Dark }

    private enum Unnamed : byte { One, Two }

    private sealed class Badge : Component, IStaticArt
    {
        public string Caption = "甲";
        public float Size = 40;
        public double Weight = 1;
        public int Count = 1;
        public long Serial = 1;
        public bool Framed = false;
        public Vector2 Corner = Vector2.One;
        public Color Ink = Color.Black;
        public Rect Frame = new(0, 0, 10, 10);
        public Shade Look = Shade.Light;
        public Unnamed Other = Unnamed.One; // an enum nobody named: read through reflection
        public (int, int) Pair = (1, 2); // another value type: read through reflection
        /// <summary>
        /// A property, so counting a draw does not itself change the settings.
        /// </summary>
        public int Draws { get; private set; }

        public void Draw(ICanvas canvas)
        {
            Draws++;
            new LocalCanvas(canvas, Node).FillCircle(Vector2.Zero, Size, Ink);
        }
    }

    /// <summary>
    /// Each value must differ from the field's default, or no new recording would follow. It must
    /// also fit the field's type, as SetValue throws on a double such as 41.0 for the float Size.
    /// </summary>
    public static TheoryData<string, object> Changes => new()
    {
        { "Caption", "乙" }, { "Size", 41f }, { "Weight", 2.0 }, { "Count", 2 }, { "Serial", 2L }, { "Framed", true },
        { "Corner", new Vector2(1, 2) }, { "Ink", Color.White }, { "Frame", new Rect(0, 0, 10, 11) },
        { "Look", Shade.Dark }, { "Other", Unnamed.Two }, { "Pair", (1, 3) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changing_any_setting_records_the_art_anew_and_an_unchanged_one_keeps_its_recording(string field, object value)
    {
        // Registers Shade but not Unnamed, so the two enum fields are read in different ways.
        FieldReaders.ReadEnum<Shade>();
        var node = new Node("badge") { Size = new Vector2(100, 100) };
        host.Root.AddChild(node);
        var art = node.AddComponent(new Badge());
        host.Loop.Record();
        // The second call changes nothing and must reuse the recording, which gives a count of 1
        // to start from.
        host.Loop.Record();
        Assert.Equal(1, art.Draws);

        typeof(Badge).GetField(field)!.SetValue(art, value);
        host.Loop.Record();
        Assert.Equal(2, art.Draws);
        host.Loop.Record();
        Assert.Equal(2, art.Draws);
    }

    [Fact]
    public void Every_setting_of_the_games_art_is_read_without_reflection()
    {
        // Comes before ReadsDirectly is asked, as enum fields would otherwise be listed as slow.
        ArtSettingEnums.Register();
        var arts = typeof(GameScene).Assembly.GetTypes().Where(type => typeof(IStaticArt).IsAssignableFrom(type) && !type.IsAbstract).ToList();
        // Without this, a search that found no types would let the test pass with nothing checked.
        Assert.NotEmpty(arts);
        // Looks at value types and strings only; fields of other reference types are left out.
        // Each entry carries type and field name, so a failure shows which setting to register.
        var slow = arts.SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(field => field.FieldType.IsValueType || field.FieldType == typeof(string))
                .Where(field => !FieldReaders.ReadsDirectly(field))
                .Select(field => $"{type.Name}.{field.Name} ({field.FieldType.Name})"))
            .ToList();
        Assert.Empty(slow);
    }
}
