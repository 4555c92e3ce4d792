namespace Lowtide.Game.Ui;

/// <summary>A text on screen as the game's rules write to it: its words and their size.</summary>
public interface ITextElement
{
    string Value { get; set; }
    float FontSize { get; set; }
}
