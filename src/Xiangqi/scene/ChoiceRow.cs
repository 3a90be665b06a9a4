using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A row of small buttons, one of them chosen (drawn in lacquer, the others in wood): the language,
/// the notation, the pieces. A tap on one raises <see cref="Chosen"/> with its value.
/// </summary>
public sealed class ChoiceRow : Component
{
    private readonly List<(string Value, Node Button)> options = new();

    public event Action<string>? Chosen;

    public IReadOnlyList<string> Values => options.Select(option => option.Value).ToList();

    /// <summary>Builds the row under <paramref name="parent"/>, its buttons side by side around the row's position.</summary>
    public static ChoiceRow Build(Node parent, string name, Vector2 position, Vector2 buttonSize, float captionSize,
        params (string Value, string Caption)[] choices)
    {
        const float gap = 14;
        var row = ScreenNodes.Add(parent, name, position, new Vector2(choices.Length * (buttonSize.X + gap) - gap, buttonSize.Y));
        var component = row.AddComponent<ChoiceRow>();
        for (var i = 0; i < choices.Length; i++)
        {
            var x = -row.Size.X / 2 + buttonSize.X / 2 + i * (buttonSize.X + gap);
            var button = ScreenNodes.ControlButton(row, choices[i].Value, choices[i].Caption, new Vector2(x, 0), buttonSize, primary: false, captionSize);
            var value = choices[i].Value;
            button.GetComponent<Button>()!.Clicked += () => component.Choose(value);
            component.options.Add((value, button));
        }
        return component;
    }

    /// <summary>Marks the chosen value; the row raises nothing.</summary>
    public void Show(string value)
    {
        foreach (var (optionValue, button) in options)
            if (button.GetComponent<ButtonArt>() is { } art) art.Style = optionValue == value ? ButtonStyle.Lacquer : ButtonStyle.Wood;
    }

    private void Choose(string value)
    {
        ScreenSteps.PlayButtonSound();
        Show(value);
        Chosen?.Invoke(value);
    }
}
