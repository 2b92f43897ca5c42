using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>Runs the hook of the platform the game is built for when it is created (nothing without a manager).</summary>
public sealed class OnPlatform : Behaviour
{
    public EventHook onAndroid = new();
    public EventHook oniOS = new();
    public EventHook onWindows = new();
    public EventHook onMac = new();

    protected override void Awake()
    {
        var gm = Game_Manager.instance;
        if (gm is null)
            return;
        switch (gm.platform)
        {
            case plataforma.android: onAndroid.Invoke(); break;
            case plataforma.ios: oniOS.Invoke(); break;
            case plataforma.windows: onWindows.Invoke(); break;
            case plataforma.macos: onMac.Invoke(); break;
        }
    }
}
