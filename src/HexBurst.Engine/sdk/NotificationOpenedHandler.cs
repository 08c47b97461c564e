/*
 * Shape of the handler given to IPushSetup.WhenNotificationOpened, taking the opened notification.
 */
namespace HexBurst.Engine;

public delegate void NotificationOpenedHandler(OpenedNotification result);
