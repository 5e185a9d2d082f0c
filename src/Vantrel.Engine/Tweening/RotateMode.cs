namespace Vantrel.Engine;

/// <summary>How a rotation tween reads its angles.</summary>
public enum RotateMode
{
    /// <summary>To absolute angles, each axis the shortest way (350 to 10 turns +20).</summary>
    Fast,

    /// <summary>To absolute angles, each axis by the plain difference (350 to 10 turns -340).</summary>
    FastBeyond360,

    /// <summary>Adds the angles about the object's own axes.</summary>
    LocalAxisAdd,

    /// <summary>Adds the angles about the world axes.</summary>
    WorldAxisAdd,
}
