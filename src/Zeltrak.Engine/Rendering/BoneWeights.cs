using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Rendering;

/// <summary>The bones that move one vertex, as indices into the renderer's bones, with shares that add up to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Shares)
{
    public static BoneWeights One(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeights Two(int first, int second, float shareOfSecond) =>
        new((byte)first, (byte)second, 0, 0, new Vector4(1f - shareOfSecond, shareOfSecond, 0f, 0f));

    public int BoneAt(int slot) =>
        slot switch
        {
            0 => Bone0,
            1 => Bone1,
            2 => Bone2,
            _ => Bone3,
        };
}
