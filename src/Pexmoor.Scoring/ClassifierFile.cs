using System.Buffers.Binary;
using System.Numerics;

namespace Pexmoor.Scoring;

/// <summary>The ".msm" file of one move.</summary>
/// <remarks>
/// Little-endian: the five bytes "PXMV1"; the reference trace as 48 points of three int16 (x, y, z in thousandths of g);
/// and a uint32 FNV-1a hash of all that.
/// </remarks>
public static class ClassifierFile
{
    private const float UnitsPerG = 1000;
    private const int Axes = 3;

    private static ReadOnlySpan<byte> Signature => "PXMV1"u8;

    private static int Size => Signature.Length + MotionTrace.Length * Axes * sizeof(short) + sizeof(uint);

    /// <summary>Makes a move's file from a recording of it: the samples from its start to its end, oldest first.</summary>
    /// <exception cref="ArgumentException">The recording takes no time or holds no movement.</exception>
    public static byte[] Create(ReadOnlySpan<MotionSample> recording)
    {
        if (recording.IsEmpty || recording[^1].Time <= recording[0].Time)
            throw new ArgumentException("The recording takes no time.", nameof(recording));

        var trace = new Vector3[MotionTrace.Length];
        var duration = checked((int)(recording[^1].Time - recording[0].Time));
        MotionTrace.Fill(trace, stackalloc float[MotionTrace.Length], recording, recording[0].Time, duration);
        if (!HoldsMovement(trace))
            throw new ArgumentException("The recording holds no movement.", nameof(recording));

        var file = new byte[Size];
        Signature.CopyTo(file);
        for (var i = 0; i < trace.Length * Axes; i++)
        {
            var units = short.CreateSaturating(MathF.Round(trace[i / Axes][i % Axes] * UnitsPerG));
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(OffsetOf(i)), units);
        }
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(^sizeof(uint)), HashOf(file));
        return file;
    }

    /// <summary>The classifier in a file, or none when the file is damaged.</summary>
    internal static MoveClassifier? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length != Size || !file.StartsWith(Signature))
            return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(file[^sizeof(uint)..]) != HashOf(file))
            return null;

        var trace = new Vector3[MotionTrace.Length];
        for (var i = 0; i < trace.Length * Axes; i++)
            trace[i / Axes][i % Axes] = BinaryPrimitives.ReadInt16LittleEndian(file[OffsetOf(i)..]) / UnitsPerG;
        return HoldsMovement(trace) ? new MoveClassifier(trace) : null;
    }

    private static bool HoldsMovement(Vector3[] trace) => MotionTrace.Energy(trace, MotionTrace.Whole) >= MoveClassifier.StillEnergy;

    private static int OffsetOf(int value) => Signature.Length + value * sizeof(short);

    private static uint HashOf(ReadOnlySpan<byte> file)
    {
        var hash = 2166136261;
        foreach (var value in file[..^sizeof(uint)])
            hash = (hash ^ value) * 16777619;
        return hash;
    }
}
