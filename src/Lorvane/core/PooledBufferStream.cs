using System.Buffers;

namespace Lorvane;

/// <summary>
/// A write-only stream into a buffer rented from the shared pool, grown by renting a larger one. The
/// documents of the settings file and the slots are built here before they are enciphered: the
/// settings are written after every won battle, and a fresh large buffer each time would land on the
/// large-object heap and cost a full collection now and then.
/// </summary>
internal sealed class PooledBufferStream : Stream
{
    private byte[] buffer;
    private int length;

    public PooledBufferStream(int capacity) => buffer = ArrayPool<byte>.Shared.Rent(capacity);

    /// <summary>The bytes written so far; valid until the next write or disposal.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => length;

    public override long Position
    {
        get => length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] bytes, int offset, int count) => Write(bytes.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > buffer.Length - length) Grow(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    public override void WriteByte(byte value) => Write(new ReadOnlySpan<byte>(in value));

    private void Grow(int more)
    {
        long wanted = Math.Max((long)length + more, 2L * buffer.Length);
        if ((long)length + more > Array.MaxLength) throw new IOException("the document is too large to be written");
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(wanted, Array.MaxLength));
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] bytes, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && buffer.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            buffer = Array.Empty<byte>();
            length = 0;
        }
        base.Dispose(disposing);
    }
}
