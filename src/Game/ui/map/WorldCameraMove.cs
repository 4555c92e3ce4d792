using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Ui;

/// <summary>Pans the world-map camera with a finger and keeps its view inside the map.</summary>
public sealed class WorldCameraMove : Component
{
    public const string DragButton = "WorldCamMove";

    /// <summary>The map's half extents in the camera parent's space.</summary>
    public const float MapHalfWidth = 600f;
    public const float MapHalfDepth = 250f;

    public Transform? _cacheTransform;
    public Camera? cam;
    public float sensitivityX = 1f;
    public float sensitivityY = 1f;
    public bool canGetXY;
    public int mouseTouchId;

    public float MouseX { get; set; }
    public float MouseY { get; set; }

    // Real frame time: the world map is open while time stands still.
    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (input.TouchCount > 0 && !canGetXY && input.GetButton(DragButton))
        {
            canGetXY = true;
            foreach (var touch in input.Touches)
                if (touch.Phase == TouchPhase.Began)
                {
                    mouseTouchId = touch.FingerId;
                    break;
                }
        }

        if (input.GetButtonUp(DragButton))
        {
            canGetXY = false;
            MouseX = MouseY = 0f;
        }
        else if (canGetXY)
        {
            if (input.GetTouch(mouseTouchId) is { } finger)
                (MouseX, MouseY) = (finger.DeltaPosition.X * sensitivityX, finger.DeltaPosition.Y * sensitivityY);
        }
        else
        {
            MouseX = MouseY = 0f;
        }

        var dt = Time.UnscaledDeltaTime;
        var view = cam?.Transform ?? Transform;
        view.Position += (view.Right * (-MouseX * dt)) + (view.Up * (-MouseY * dt));
        Clamp();
    }

    /// <summary>Keeps the view inside the map for the camera's zoom.</summary>
    public void Clamp()
    {
        if (_cacheTransform is not { } t || cam is null)
            return;
        var o = cam.OrthographicSize;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(Between(p.X, (2 * o) - MapHalfWidth, MapHalfWidth - (2 * o)), p.Y, Between(p.Z, o - MapHalfDepth, MapHalfDepth - o));
    }

    // The lower bound is tested first, as a view wider than the map sits at its left edge.
    static float Between(float v, float low, float high) => v < low ? low : v > high ? high : v;
}
