/*
 * Sizes an orthographic camera for the window and jitters a transform while a shake runs. Start
 * makes the first fit; Update repeats it when the window differs from the last fitted size or
 * update is set. A shake is a countdown that Update runs down, offsetting camTransform from the
 * position OnEnable stored.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Screen;

/// <summary>Fits the camera so the whole reference layout stays visible at any window size, and shakes it on demand.</summary>
public sealed class CameraController : Component
{
    public Vector2 ReferenceResolution = new(1280, 720);
    public bool update;
    [ThreadStatic] static CameraController? _instance;
    public static CameraController? Instance { get => _instance; private set => _instance = value; }
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.3f;
    public float decreaseFactor = 1f;
    public Vector3 originalPos;

    int _fittedWidth;
    int _fittedHeight;

    protected override void Awake()
    {
        Instance = this;
        camTransform ??= transform;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Awake must have filled camTransform by now. Shake offsets start from this position, and
    /// Update returns the transform to it.
    /// </summary>
    protected override void OnEnable() => originalPos = camTransform!.localPosition;

    protected override void Start()
    {
        float refRatio = ReferenceResolution.X / ReferenceResolution.Y;
        Log.i("refRatio = " + refRatio + "ratio" + ScreenRatio);
        Fit();
    }

    float ScreenRatio => (float)World.Input.ScreenWidth / World.Input.ScreenHeight;

    /// <summary>Half the visible height that keeps the reference width and height both in view.</summary>
    public static float FitSize(Vector2 reference, int width, int height)
    {
        float ratio = (float)width / height;
        // With the 1280 × 720 reference, a 1024 × 768 window gives max(3.6, 4.8) = 4.8, so width
        // decides; a window wider than 16:9 gets 3.6 from the height.
        return Math.Max(reference.Y / 200f, reference.X / ratio / 200f);
    }

    void Fit()
    {
        var cam = GetComponent<Camera>() ?? Camera.main;
        if (cam is null) return;
        // Stored only once a camera is found; until then Update still sees a changed size and
        // tries again.
        _fittedWidth = World.Input.ScreenWidth;
        _fittedHeight = World.Input.ScreenHeight;
        cam.orthographicSize = FitSize(ReferenceResolution, _fittedWidth, _fittedHeight);
    }

    protected override void Update()
    {
        bool resized = World.Input.ScreenWidth != _fittedWidth || World.Input.ScreenHeight != _fittedHeight;
        if (update || resized)
        {
            Fit();
            if (update) Log.i("camSizeChange = " + ReferenceResolution.X / ReferenceResolution.Y / ScreenRatio);
            update = false;
        }
        var t = camTransform!;
        if (shakeDuration > 0)
        {
            t.localPosition = originalPos + InsideUnitSphere() * shakeAmount;
            shakeDuration -= World.deltaTime * decreaseFactor;
            World.MarkDirty();
        }
        else if (shakeDuration != 0 || t.localPosition != originalPos)
        {
            // The last shaking frame can leave the countdown below zero and the transform
            // displaced, so both are reset.
            shakeDuration = 0;
            t.localPosition = originalPos;
        }
    }

    /// <summary>
    /// Replaces the time left instead of adding to it.
    /// </summary>
    public void shake(float Duration) => shakeDuration = Duration;

    Vector3 InsideUnitSphere()
    {
        var random = World.Random;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            // Points in the cube's corners are drawn again, so the number of values taken from
            // World.Random varies.
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
