/*
 * Setup, id requests and posts each come in through their own method, and the answers go back
 * through the shared event delivery. BeginSetup hands out a DesktopPushSetup, whose EndSetup calls
 * Start to store the opened handler and mark the service running. Post records the notification
 * and schedules its answer; that step validates the map with Check and, if this device is listed,
 * schedules Deliver. One lock guards the recorded state, and the callbacks are called outside it.
 */
using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// The push service as the desktop has it: this one device is its only user. A post is answered after
/// <see cref="StandInSwitches.PushResponseTime"/> and, when it lists this device's user id, delivered at its
/// "send_after" time (at once without one) as a desktop notification, or as a notice in the window when the
/// desktop shows none. The device's ids stay in memory and are never written anywhere.
/// </summary>
public sealed class DesktopPushService : IPushService
{
    private readonly IEventDelivery _events;
    private readonly OverlayLayer _layer;
    private readonly StandInSwitches _switches;
    /// <summary>
    /// Asked again at each delivery; a null result sends the text to the window instead.
    /// </summary>
    private readonly Func<IDesktopNotifier?> _notifier;
    private readonly Lock _gate = new();
    private readonly List<PostedNotification> _posts = [];
    private readonly List<string> _delivered = [];
    private readonly List<IdsAvailableCallback> _idRequests = [];
    private NotificationOpenedHandler? _opened;
    private int _setups;
    private bool _running;

    public DesktopPushService(IEventDelivery events, OverlayLayer layer, StandInSwitches switches, Func<IDesktopNotifier?> notifier)
    {
        _events = events;
        _layer = layer;
        _switches = switches;
        _notifier = notifier;
    }

    public string UserId { get; } = Guid.NewGuid().ToString();
    public string PushToken { get; } = Guid.NewGuid().ToString("N");

    public bool Running
    {
        get { lock (_gate) return _running; }
    }

    public int Setups
    {
        get { lock (_gate) return _setups; }
    }

    public NotificationOpenedHandler? OpenedHandler
    {
        get { lock (_gate) return _opened; }
    }

    /// <summary>
    /// A copy made under the lock, so a caller can go through it while further posts are added.
    /// </summary>
    public IReadOnlyList<PostedNotification> Posts
    {
        get { lock (_gate) return [.. _posts]; }
    }

    /// <summary>The callbacks of every request for the ids, in order.</summary>
    public IReadOnlyList<IdsAvailableCallback> IdRequests
    {
        get { lock (_gate) return [.. _idRequests]; }
    }

    /// <summary>The texts of the notifications delivered to this device so far.</summary>
    public IReadOnlyList<string> Delivered
    {
        get { lock (_gate) return [.. _delivered]; }
    }

    /// <summary>
    /// Counts setups begun, not completed: Running changes only when the returned setup's EndSetup
    /// reaches Start.
    /// </summary>
    public IPushSetup BeginSetup(string appId, string? senderId)
    {
        lock (_gate) _setups++;
        return new DesktopPushSetup(this);
    }

    public void RequestIds(IdsAvailableCallback callback)
    {
        lock (_gate) _idRequests.Add(callback);
        // The switch is read when the ids are requested, so changing it later does not alter an
        // answer already scheduled.
        string? token = _switches.PushTokenMissing ? null : PushToken;
        _events.Schedule(TimeSpan.Zero, () => callback(UserId, token));
    }

    public void Post(IReadOnlyDictionary<string, object> notification, PostResponseCallback onSuccess, PostResponseCallback onFailure)
    {
        // Recorded before any check, so a post that is later refused is listed too.
        lock (_gate) _posts.Add(new PostedNotification(notification, onSuccess, onFailure));
        _events.Schedule(_switches.PushResponseTime, () =>
        {
            string? problem = Check(notification, out var sendAfter, out var text, out bool forMe);
            if (_switches.PushPostFails) problem = "The service could not be reached.";
            if (problem is not null)
            {
                onFailure(new Dictionary<string, object?> { ["errors"] = new List<string> { problem } });
                return;
            }
            onSuccess(new Dictionary<string, object?> { ["id"] = Guid.NewGuid().ToString(), ["recipients"] = forMe ? 1 : 0 });
            // Check gives an absolute time and Schedule takes a delay: a send time of 10:00:30
            // answered at 10:00:02 waits 28 seconds.
            if (forMe)
                _events.Schedule(sendAfter - _events.Time.GetUtcNow(), () => Deliver(text, notification));
        });
    }

    /// <summary>
    /// A later setup replaces the handler, even with null if it named none.
    /// </summary>
    internal void Start(NotificationOpenedHandler? opened)
    {
        lock (_gate)
        {
            _opened = opened;
            _running = true;
        }
    }

    /// <summary>
    /// Returns null for a valid map, else the problem's text; the caller uses the out values only
    /// when there is no problem.
    /// </summary>
    private string? Check(IReadOnlyDictionary<string, object> notification, out DateTimeOffset sendAfter, out string text, out bool forMe)
    {
        sendAfter = _events.Time.GetUtcNow();
        text = "";
        forMe = false;
        if (!notification.TryGetValue("contents", out var contents) || contents is not IReadOnlyDictionary<string, string> byLanguage || byLanguage.Count == 0)
            return "The notification has no contents.";
        text = byLanguage.TryGetValue("en", out var english) ? english : byLanguage.Values.First();
        if (!notification.TryGetValue("include_player_ids", out var ids) || ids is not IEnumerable<string> users)
            return "The notification lists no users.";
        // Not being listed is no problem: the post still succeeds, with 0 recipients and no
        // delivery.
        forMe = users.Contains(UserId);
        if (notification.TryGetValue("send_after", out var when))
        {
            if (when is not string written || !TryReadTime(written, out sendAfter))
                return "The send_after time cannot be read.";
        }
        return null;
    }

    private static bool TryReadTime(string written, out DateTimeOffset when)
    {
        // Text without a zone is read as UTC, and text with an offset is converted, so 10:00
        // +02:00 becomes 08:00 UTC.
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParseExact(written, "U", CultureInfo.InvariantCulture, utc, out var exact)
            || DateTime.TryParse(written, CultureInfo.InvariantCulture, utc, out exact))
        {
            // With the kind set to UTC the offset is zero; an unspecified kind would be taken as
            // local time.
            when = new DateTimeOffset(DateTime.SpecifyKind(exact, DateTimeKind.Utc));
            return true;
        }
        when = default;
        return false;
    }

    private void Deliver(string text, IReadOnlyDictionary<string, object> data)
    {
        lock (_gate) _delivered.Add(text);
        NotificationOpenedHandler? opened;
        // The handler is taken at delivery, so a setup finished afterwards does not change what
        // opening this notification calls.
        lock (_gate) opened = _opened;
        void Open() => _events.Schedule(TimeSpan.Zero, () => opened?.Invoke(new OpenedNotification(text, data)));
        // Unlike the contents, a heading without "en" does not fall back to another language but
        // to the general word.
        string title = data.TryGetValue("headings", out var headings) && headings is IReadOnlyDictionary<string, string> byLanguage
            && byLanguage.TryGetValue("en", out var heading) ? heading : _layer.Words().Notification;
        if (_notifier() is { } desktop && desktop.Show(title, text, Open)) return;
        _layer.Notice(text, 4f);
    }
}
