namespace HexBurst.Services;

/// <summary>The services' static state back to its start values, for a fresh run.</summary>
public static class ServiceStatics
{
    public static void Reset()
    {
        AdsManager.ResetStatics();
        ReelAds.ResetStatics();
        Native.ResetStatics();
        adInitialize.ResetStatics();
        playServicesScript.ResetStatics();
        ShowToast.ResetStatics();
        SocialNetworks.ResetStatics();
        LogMask.ResetStatics();
    }
}
