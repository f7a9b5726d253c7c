namespace Mosaro;

// Temporary: stands in for play-controller members until the controller is filled in; removed then.
internal static class PendingPlayHooks
{
    extension(GamePlayManager play)
    {
        public bool HasShopPopup => false;
        public void OpenShopPopup() { }
        public void SetNextGame() => Engine.Core.Runtime.Current.Scenes.Load(Scenes.SceneNames.TilePlay);
        public void SetReplayGame() => Engine.Core.Runtime.Current.Scenes.Load(Scenes.SceneNames.TilePlay);
    }
}
