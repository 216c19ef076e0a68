using System.Collections;
using System.Globalization;
using Skyhook.Engine;

namespace Sources;

public sealed partial class FileCache
{
    /// <summary>
    /// One address and its local copy. A download goes to a temporary file in the cache folder and is moved to
    /// <see cref="Path"/> only once the whole body is on disk, so a file at <see cref="Path"/> is always complete.
    /// </summary>
    public sealed class FileHandler
    {
        private bool _started;
        private float _startLoadTime;
        private float _endLoadTime;
        private float _failedAt;
        private HttpRequest? _request;

        public FileHandler(string url, float delay)
        {
            Url = url;
            LoadDelay = delay;
            if (!CachePath.TryResolve(Folder, url, out var uri, out var path, out var refusal))
            {
                // Refused once and for all: never requested, never written.
                State = State.Error;
                LastError = refusal;
                Path = "";
                Log.Warning($"File cache: refused {url}: {refusal}");
                return;
            }
            Uri = uri;
            Path = path;
            State = File.Exists(path) ? State.Cached : State.None;
        }

        /// <summary>The requested address, unchanged.</summary>
        public string Url { get; }

        /// <summary>The parsed address; null when the address was refused.</summary>
        public Uri? Uri { get; }

        /// <summary>The local copy: the cache folder followed by the address's path; empty when refused.</summary>
        public string Path { get; }

        public State State { get; private set; }

        /// <summary>Earliest-start marker: a load may start once unscaled time passes it plus the retry delay; 0 or less for none.</summary>
        public float LoadDelay { get; set; }

        /// <summary>Download requests sent so far.</summary>
        public int Attempt { get; private set; }

        /// <summary>Seconds from the first attempt to the moment the copy was in place.</summary>
        public float TotalLoadTime => _endLoadTime - _startLoadTime;

        /// <summary>Why the last attempt failed, or why the address was refused.</summary>
        public string LastError { get; private set; } = "";

        public bool IsRefused => Uri is null;

        /// <summary>The server answered that the address itself is wrong (4xx, such as 404): asking again gets the same.</summary>
        public bool IsRejected { get; private set; }

        internal bool MayRetry => !IsRefused && !IsRejected && Time.UnscaledTime >= _failedAt + DELAY_BETWEEN_LOAD_TRY;

        /// <summary>The download routine: one request, then the copy in place or the failure logged.</summary>
        public IEnumerator Load()
        {
            if (Uri is null)
                yield break;
            if (!_started)
            {
                _started = true;
                _startLoadTime = Time.UnscaledTime;
            }
            State = State.Loading;
            if (File.Exists(Path))
            {
                State = State.Cached;
                _endLoadTime = Time.UnscaledTime;
                yield break;
            }

            var address = Uri.AbsoluteUri;
            var request = Http.Client.Get(address);
            _request = request;
            Attempt++;
            Log.Info("Loading: " + address);
            while (!request.IsDone)
                yield return null;
            LoadDelay = 0;
            _request = null;
            using (request)
            {
                if (request.IsReleased)
                    yield break;
                var fault = request.IsSuccess ? Store(request.Body) : request.Error;
                if (fault != null)
                {
                    IsRejected = request.IsClientError;
                    Fail(fault);
                    yield break;
                }
            }
            State = State.Cached;
            _endLoadTime = Time.UnscaledTime;
        }

        public void ResetError() => State = State.None;

        /// <summary>The downloader is gone: release the request and wait to be started again.</summary>
        internal void Abandon()
        {
            if (State != State.Loading)
                return;
            _request?.Dispose();
            _request = null;
            State = State.None;
        }

        private void Fail(string fault)
        {
            State = State.Error;
            LastError = fault;
            _failedAt = Time.UnscaledTime;
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Download of {Uri!.AbsoluteUri} failed (attempt {Attempt}{(IsRejected ? ", not retried" : "")}): {fault}"));
        }

        /// <summary>Writes the body beside the cache and moves it into place; the fault, or null when it is there.</summary>
        private string? Store(byte[] body)
        {
            var partial = System.IO.Path.Combine(Folder, CachePath.PartialFolderName, Guid.NewGuid().ToString("N") + ".part");
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(partial)!);
                using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
                {
                    stream.Write(body);
                    stream.Flush(flushToDisk: true);
                }
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.Move(partial, Path, overwrite: true);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(partial);
                return $"cannot write {Path}: {e.Message}";
            }
        }

        private static void TryDelete(string file)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left in the download folder, where nothing takes it for a cached copy.
            }
        }
    }
}
