using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Engine.Tests.Ui;

/// <summary>A runtime with one canvas, built by the test, and a way to play device frames into it.</summary>
internal sealed class UiRig
{
    public const float Frame = 1 / 60f;

    public UiRig(Action<SceneObject> build, int width = 1280, int height = 720, bool developer = false, float scale = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Developer = developer });
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Runtime.Screen.Scale = scale;
        Runtime.Scenes.Register(0, "Ui", s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            build(canvas);
        });
        Runtime.Scenes.LoadNow(0);
        Tick();
    }

    public Runtime Runtime { get; }
    public InputSystem Input => Runtime.Input;

    public void Tick(DeviceFrame? frame = null)
    {
        if (frame is not null)
            Runtime.Input.Feed(frame);
        Runtime.Tick(Frame);
    }

    /// <summary>A key tapped within one frame, as a fast typist does.</summary>
    public void Tap(Key key) => Tick(new DeviceFrame { KeysPressed = [key] });

    /// <summary>The mouse pressed and released at a point within one frame.</summary>
    public void Click(Vector2 at) =>
        Tick(new DeviceFrame { MousePosition = at, MousePressed = MouseButtons.Left });

    public void Hold(Vector2 at, bool pressedNow = false) => Tick(new DeviceFrame
    {
        MousePosition = at,
        MouseHeld = MouseButtons.Left,
        MousePressed = pressedNow ? MouseButtons.Left : MouseButtons.None,
    });

    public void Release(Vector2 at) => Tick(new DeviceFrame { MousePosition = at });

    public static SceneObject Child(SceneObject parent, string name, UiRect rect)
    {
        var o = new SceneObject(name, parent);
        o.Add(rect);
        return o;
    }

    /// <summary>A button with an image, counting its clicks.</summary>
    public static Button Button(SceneObject parent, string name, UiRect rect, Key? key, List<string> clicks)
    {
        var o = Child(parent, name, rect);
        o.Add(new Image());
        var button = o.Add(new Button { Shortcut = key });
        button.onClick.Add(() => clicks.Add(name));
        return button;
    }

    public static UiRect Centred(float width, float height) => UiRect.At(new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
}
