namespace Skyhook.Engine.Tests.Persistence;

/// <summary>
/// A file layer over a disk with only <see cref="Free"/> bytes left: a write that does not fit puts what fits
/// on the disk and then fails as a full disk does. Deleting files gives no space back; set Free to make room.
/// </summary>
internal sealed class FullDisk
{
    public FullDisk(long free)
    {
        Free = free;
        FileLayer.Use(openWrite: (path, mode) => new Limited(this, new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0)));
    }

    public long Free { get; set; }

    private sealed class Limited(FullDisk disk, FileStream file) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position { get => file.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var fits = (int)Math.Min(buffer.Length, Math.Max(0, disk.Free));
            file.Write(buffer[..fits]);
            disk.Free -= fits;
            if (fits < buffer.Length)
                throw new IOException("No space left on device");
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
