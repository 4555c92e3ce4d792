using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>Clips everything below its object to that object's rectangle, as a sliding tray needs.</summary>
public sealed class RectMask : Component;
