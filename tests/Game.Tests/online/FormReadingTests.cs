using System.Text;
using Brindlow.Server;
using Microsoft.AspNetCore.Http;

namespace Brindlow.Game.Tests;

/// <summary>Alone, since its race needs cores of its own to come about.</summary>
[Collection(nameof(RunsAlone))]
public class FormReadingTests
{
    const string Boundary = "cut";

    static readonly byte[] form = Encoding.ASCII.GetBytes(
        $"--{Boundary}\r\nContent-Disposition: form-data; name=\"action\"\r\n\r\npush\r\n--{Boundary}--\r\n"
    );

    /// <summary>
    /// A form that has to be waited for, as it is when its sender asks first, finishes arriving on a thread of the
    /// network's. When that happens just as the server turns to wait for it, the form must still be read.
    /// </summary>
    [Fact]
    public async Task AFormThatFinishesArrivingOnAnotherThreadIsRead()
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        var readers = Enumerable
            .Range(0, 3)
            .Select(seed => Task.Factory.StartNew(() => ReadUntil(until, seed), TaskCreationOptions.LongRunning));
        await Task.WhenAll(readers);
    }

    static void ReadUntil(DateTime until, int seed)
    {
        using var network = new Network();
        var random = new Random(seed);
        while (DateTime.UtcNow < until)
        {
            var context = new DefaultHttpContext();
            context.Request.Method = HttpMethods.Post;
            context.Request.ContentType = $"multipart/form-data; boundary={Boundary}";
            context.Request.Body = new ArrivingBody(form, network, delay: random.Next(100));

            Assert.Equal("push", Fields.Read(context.Request).GetAwaiter().GetResult().Text("action"));
        }
    }

    /// <summary>A thread of its own that ends a body's waits, each after a short spin, as soon as it is asked to.</summary>
    sealed class Network : IDisposable
    {
        readonly Thread thread;
        volatile TaskCompletionSource? waiting;
        volatile bool stopped;
        int delay;

        public Network()
        {
            thread = new Thread(Run) { IsBackground = true };
            thread.Start();
        }

        public void End(TaskCompletionSource wait, int spins)
        {
            delay = spins;
            waiting = wait;
        }

        public void Dispose()
        {
            stopped = true;
            thread.Join();
        }

        void Run()
        {
            while (!stopped)
            {
                if (Interlocked.Exchange(ref waiting, null) is not { } wait)
                    continue;
                Thread.SpinWait(delay);
                wait.SetResult();
            }
        }
    }

    /// <summary>A body that is all there at once, but whose end has to be waited for.</summary>
    sealed class ArrivingBody(byte[] content, Network network, int delay) : Stream
    {
        int position;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            if (position == content.Length)
            {
                var end = new TaskCompletionSource();
                network.End(end, delay);
                await end.Task;
                return 0;
            }
            var count = Math.Min(buffer.Length, content.Length - position);
            content.AsMemory(position, count).CopyTo(buffer);
            position += count;
            return count;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
