/*
 * Makes response bodies of a fixed length out of filler bytes and counts how the app reads them.
 * Each call to Open hands out a separate Answer stream, which reports its reads through Took and
 * its end through Closed. The counters are shared by all answers and guarded by one lock, because
 * the app may read on several threads while the test looks at the totals.
 */
namespace Nightstand.Reader.Tests;

/// <summary>The bodies of a <see cref="TestServer.Stream"/> rule, and what the app has read of them.</summary>
public sealed class StreamedBody(long length)
{
    private readonly Lock gate = new();
    private long taken;
    private long mostInOneAnswer;
    private int answers;
    /// <summary>
    /// Answers being read now, where mostAtOnce keeps the peak. Two opened, one closed and one more
    /// opened gives 1, 2, 1, 2, and a peak of 2.
    /// </summary>
    private int open;
    private int mostAtOnce;

    /// <summary>Bytes read, all answers together.</summary>
    public long Taken
    {
        get
        {
            lock (gate)
                return taken;
        }
    }

    /// <summary>The most that the app has read of any one answer.</summary>
    public long MostInOneAnswer
    {
        get
        {
            lock (gate)
                return mostInOneAnswer;
        }
    }

    /// <summary>The answers given so far.</summary>
    public int Answers
    {
        get
        {
            lock (gate)
                return answers;
        }
    }

    /// <summary>The most answers that were being read at one time: from the reply until the app has read to the end or let go.</summary>
    public int MostAtOnce
    {
        get
        {
            lock (gate)
                return mostAtOnce;
        }
    }

    internal Stream Open()
    {
        lock (gate)
        {
            answers += 1;
            mostAtOnce = Math.Max(mostAtOnce, ++open);
        }
        return new Answer(this);
    }

    /// <summary>
    /// The position before the read plus its count is what this one answer has given so far. If one
    /// answer gives 500 bytes and another 300, taken is 800 and mostInOneAnswer 500.
    /// </summary>
    private void Took(long before, int count)
    {
        lock (gate)
        {
            taken += count;
            mostInOneAnswer = Math.Max(mostInOneAnswer, before + count);
        }
    }

    private void Closed()
    {
        lock (gate)
            open -= 1;
    }

    private sealed class Answer(StreamedBody body) : Stream
    {
        /// <summary>
        /// Not under the lock, since it belongs to one answer, which needs a single reader at a
        /// time.
        /// </summary>
        private long position;
        private bool isClosed;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // The last read is cut to what is left: with a length of 10, a position of 8 and a
            // buffer of 4 it gives 2, and the next gives 0, which ends the stream. The cast cannot
            // overflow, as the result is at most the buffer's length.
            var count = (int)Math.Min(buffer.Length, body.Length - position);
            buffer[..count].Fill((byte)'~');
            body.Took(position, count);
            position += count;
            if (count == 0)
                LetGo();
            return count;
        }

        /// <summary>
        /// The bytes are made on the spot, so asynchronous reads complete at once and go through
        /// the same counting.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            ValueTask.FromResult(Read(buffer.Span));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            Task.FromResult(Read(buffer.AsSpan(offset, count)));

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            LetGo();
            base.Dispose(disposing);
        }

        /// <summary>
        /// Reached both at the end of the body and on each disposal. The flag lets only the first
        /// lower the open count; otherwise an answer read to its end and then disposed would count
        /// twice, and MostAtOnce would come out too low.
        /// </summary>
        private void LetGo()
        {
            if (!isClosed)
                body.Closed();
            isClosed = true;
        }
    }

    /// <summary>
    /// Lets the nested Answer reach the constructor parameter, which it cannot name through its
    /// body reference.
    /// </summary>
    private long Length => length;
}
