using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Frame.Ads;

/// <summary>
/// Keeps a scene's items locked until the player watches a rewarded video for each. Tapping an item's
/// lock button opens a yes/no popup whose countdown (1 s a tick, scaled time) asks for the video when it
/// reaches 0; yes asks at once. A watched video unlocks the item for good under the stored key
/// "unlock_" + scene name + item index.
/// Lifecycle: Start writes the count, fixes the key prefix and shows each item locked or unlocked; the
/// countdown is a routine of this component (one at a time) and stops with it.
/// </summary>
public sealed class ViewAds_To_Unlock : Behaviour
{
    public SceneObject BangYesNo;
    public SceneObject BangCantLoad;
    public Button btnYes;
    public Button btnNo;
    public Text txtCount;
    public int countMax = 10;
    public int countCurrent;
    public string strNameUnlock;
    public Qen_Lock[] Qen_Locks = Array.Empty<Qen_Lock>();

    Routine countdown;
    Action yesAction;

    /// <summary>The stored key of an item.</summary>
    public string KeyOf(int index) => strNameUnlock + index.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        countCurrent = countMax;
        updateCount();
        strNameUnlock = "unlock_" + Runtime.Current.Scenes.ActiveScene.Name;
        for (int i = 0; i < (Qen_Locks?.Length ?? 0); i++)
        {
            var item = Qen_Locks[i];
            if (item is null) continue;
            if (Runtime.Current.Prefs.GetInt(KeyOf(i), 0) == 1)
            {
                SetShown(item.btnLock, false);
                item.EventUnlock?.Invoke();
            }
            else
            {
                SetShown(item.btnLock, true);
                if (item.btnLock != null) ChangeButtonListener(item.btnLock, i);
                item.EventLock?.Invoke();
            }
        }
    }

    /// <summary>Opens the popup for an item and starts its countdown (restarting any running one).</summary>
    public void ShowCallReward_Unlock(int myIndex)
    {
        SetShown(BangYesNo, true);
        countCurrent = countMax;
        // The label may still hold where an earlier countdown stopped; it shows the new count at once.
        updateCount();
        StopCountdown();
        if (countMax == 0) { fncYes(myIndex); return; }
        countdown = StartRoutine(CountFunction(myIndex));
        if (btnYes != null)
        {
            if (yesAction is not null) btnYes.OnClick.RemoveListener(yesAction);
            yesAction = () => fncYes(myIndex);
            btnYes.OnClick.AddListener(yesAction);
        }
    }

    /// <summary>Tries to unlock an item with a rewarded video; with none available, shows the can't-load panel and closes the popup.</summary>
    public void fncYes(int _index)
    {
        StopCountdown();
        var ads = Advertisements.Instance;
        if (ads.IsRewardVideoAvailable())
        {
            ads.ShowRewardedVideo(watched =>
            {
                if (!watched || this == null) return;
                if (Qen_Locks is null || _index < 0 || _index >= Qen_Locks.Length || Qen_Locks[_index] is null) return;
                var item = Qen_Locks[_index];
                SetShown(item.btnLock, false);
                item.EventUnlock?.Invoke();
                Runtime.Current.Prefs.SetInt(KeyOf(_index), 1);
                Runtime.Current.Prefs.Save();
                SetShown(BangYesNo, false);
            });
        }
        else
        {
            SetShown(BangCantLoad, true);
            fncNo();
        }
    }

    /// <summary>Closes the popup and resets its count.</summary>
    public void fncNo()
    {
        StopCountdown();
        SetShown(BangYesNo, false);
        countCurrent = countMax;
        updateCount();
    }

    public void updateCount()
    {
        if (txtCount != null) txtCount.Value = countCurrent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the lock button open the popup for an item, replacing any action set by code before.</summary>
    public void ChangeButtonListener(Button _btnLock, int myIndex)
    {
        if (_btnLock == null) return;
        _btnLock.OnClick.RemoveAllListeners();
        _btnLock.OnClick.AddListener(() => ShowCallReward_Unlock(myIndex));
    }

    /// <summary>The popup's countdown: a tick a second; at 0 or below it asks for the video.</summary>
    public IEnumerator CountFunction(int _index)
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            countCurrent--;
            updateCount();
            if (countCurrent <= 0)
            {
                countdown = null;
                fncYes(_index);
                yield break;
            }
        }
    }

    void StopCountdown()
    {
        if (countdown is not null) StopRoutine(countdown);
        countdown = null;
    }

    static void SetShown(Button button, bool shown)
    {
        if (button != null) button.SceneObject.SetActive(shown);
    }

    static void SetShown(SceneObject obj, bool shown)
    {
        if (obj != null) obj.SetActive(shown);
    }
}
