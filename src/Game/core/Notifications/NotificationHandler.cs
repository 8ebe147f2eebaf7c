namespace Game;

/// <summary>
/// A callback bound to an object and one of its methods. Two callbacks made from the same object
/// and method compare equal, which is what registration and removal rely on.
/// </summary>
public delegate void NotificationHandler(Notification notification);
