/*
 * Maps audio events to descriptions of the clips to play, with their volume, looping and pitch.
 * Find is a switch over the event that builds its answer through three helpers: Clip for one
 * sound, Varied for one sound with a random pitch shift, and AnyOf for a list of sounds. An event
 * missing from the switch yields null, so callers must be ready for silence. Music and Ambience
 * are not tied to an event and have properties of their own. Nothing is cached: a new description
 * is built at each call, so a caller that alters one does not alter the next.
 */
namespace Pawlour.Managers;

/// <summary>What each event sounds like. Game code names events; only this table names clips.</summary>
public static class AudioEventTable
{
    /// <summary>
    /// Very faint against the default of 1, as the ambience loops without end beneath everything
    /// else.
    /// </summary>
    const float AmbienceVolume = 0.05f;

    /// <summary>
    /// Shared by the ambience, Grooming and CatNoise, so a clip added or removed here changes all
    /// three. Grooming adds three purrs of its own, which makes nine clips.
    /// </summary>
    static readonly string[] Mews = ["Clucking01", "Clucking02", "Clucking03", "Honking01", "Honking02", "Honking03"];
    /// <summary>
    /// Heard only in the ambience, which joins these six to the six above for a list of twelve.
    /// </summary>
    static readonly string[] Murmurs = ["BunnyMisc01", "BunnyMisc02", "BunnyMisc03", "BunnyMisc04", "BunnyMisc05", "BunnyMisc06"];

    /// <summary>
    /// A list of one clip, so another track can be added without changing the kind of description.
    /// The with expression sets the group and the loop, which AnyOf leaves at their defaults.
    /// </summary>
    public static CustomAudioEventData Music => AnyOf(["MusicTrack01"], 1) with { AudioGroup = AudioGroup.Music, Loop = true };

    /// <summary>The cats about the place: an endless chain of faint noises on one of the effect sources.</summary>
    public static CustomAudioEventData Ambience => AnyOf([.. Mews, .. Murmurs], AmbienceVolume) with { Loop = true };

    /// <summary>The music dips under these.</summary>
    public static bool IsFanfare(AudioEvent audioEvent) =>
        audioEvent is AudioEvent.LevelUp or AudioEvent.NewCat or AudioEvent.UpgradeCat or AudioEvent.DeliveryOpenBasket;

    /// <summary>A fresh description, or null for an event that has no sound.</summary>
    public static CustomAudioEventData? Find(AudioEvent audioEvent) => audioEvent switch
    {
        AudioEvent.BasicButtonClick => AnyOf(["UI_button_click_01", "UI_button_click_02", "UI_button_click_03"], 0.2f),
        AudioEvent.DeliveryCardCollection => Clip("sfx_delivery_card_recieved"),
        AudioEvent.DeliveryIconUpdate => Clip("UI_hud_button_icon_updated"),
        AudioEvent.DeliveryOpenBasket => Clip("sfx_open_delivery_basket", 0.4f),
        AudioEvent.StartDeliveryBasket => Clip("sfx_delivery_start", 0.5f),
        AudioEvent.DeliveryCardFlip => Clip("sfx_flip_delivery_card"),
        AudioEvent.TakeOutCustomisation => Clip("sfx_drag_out_furniture", 0.3f),
        AudioEvent.DropCustomisation => Clip("sfx_drop_furniture"),
        AudioEvent.RemoveCustomisation => Clip("sfx_remove_furniture"),
        AudioEvent.CustomerEnter => Clip("sfx_customer_enter", 0.5f),
        AudioEvent.CustomerExit => Clip("sfx_customer_exit", 0.7f),
        AudioEvent.SlideInLong => Varied("UI_slide_in_long", 0.5f),
        AudioEvent.SlideOutLong => Varied("UI_slide_out_long", 0.5f),
        AudioEvent.SlideInShort => Varied("UI_slide_in_short", 0.5f),
        AudioEvent.SlideOutShort => Varied("UI_slide_out_short", 0.5f),
        AudioEvent.MatchPerfect => Clip("sfx_customer_cat_match_perfect", 0.9f),
        AudioEvent.MatchNormal => Clip("sfx_customer_cat_match_normal", 0.9f),
        AudioEvent.LevelUp => Clip("stg_level_up", 0.5f),
        AudioEvent.NewCat => Clip("stg_new_cat", 0.6f),
        AudioEvent.UpgradeCat => Clip("stg_upgrade_cat", 0.6f),
        AudioEvent.CollectHearts => Varied("sfx_collect_hearts"),
        AudioEvent.CollectCatHearts => Clip("sfx_collect_cat_hearts"),
        AudioEvent.SwooshIn => Varied("UI_window_scale_in", 0.4f),
        AudioEvent.SwooshOut => Varied("UI_window_scale_out", 0.4f),
        AudioEvent.CollectTokens => Clip("sfx_collect_sc2", 0.8f),
        AudioEvent.CollectHC => Clip("sfx_collect_hc", 0.6f),
        AudioEvent.CollectSC => Clip("sfx_collect_sc1", 0.8f),
        AudioEvent.CollectItem => Clip("sfx_collect_item", 0.4f),
        AudioEvent.GoalSuccess => Clip("sfx_goal_success"),
        AudioEvent.IconMoveToHUD => Clip("sfx_icon_move_to_HUD"),
        AudioEvent.TakeOutCat => Clip("sfx_drag_cat_from_menu", 0.3f),
        AudioEvent.CollectXP => Clip("sfx_collect_XP", 0),
        AudioEvent.Grooming => AnyOf([.. Mews, "Purring01", "Purring02", "Purring03"], 0.4f),
        AudioEvent.MakeCoffee => Clip("sfx_making_coffee", 0.6f),
        AudioEvent.MinigameSuccess => Clip("sfx_minigame_success", 0.5f),
        AudioEvent.NextDeliveryItem => Clip("sfx_next_delivery_item", 0),
        AudioEvent.RecycleFurniture => Clip("sfx_recycle_furniture"),
        AudioEvent.Scrubbing => Clip("sfx_scrubbing", 0.6f),
        AudioEvent.StirringSugar => Clip("sfx_stirring_sugar", 0.6f),
        AudioEvent.TickUp => Clip("sfx_tick_up"),
        AudioEvent.CatNoise => AnyOf(Mews, 0.05f),
        AudioEvent.ItemPurchased => Clip("sfx_item_purchased"),
        AudioEvent.MinigameBlender => Clip("sfx_minigame_blender", 0.6f),
        AudioEvent.MinigameCorrectAction => Clip("sfx_minigame_correct_action", 0.6f),
        AudioEvent.MinigameIncorrectAction => Clip("sfx_minigame_incorrect_action", 0.6f),
        AudioEvent.MinigameSalad => Clip("sfx_minigame_salad", 0.6f),
        AudioEvent.CameraSnap => Clip("sfx_camera_snap", 0.8f),
        AudioEvent.CameraWhirr => Clip("sfx_camera_whirr", 0.8f),
        AudioEvent.Station_001_Selected => Clip("sfx_select_station_gourmet_feeding"),
        AudioEvent.Station_002_Selected => Clip("sfx_select_station_whack_a_mouse"),
        AudioEvent.Station_003_Selected => Clip("sfx_select_station_karaoke"),
        AudioEvent.Station_004_Selected => Clip("sfx_select_station_yarn_pile"),
        AudioEvent.Station_005_Selected => Clip("sfx_select_station_yoga_mat"),
        AudioEvent.Station_006_Selected => Clip("sfx_select_station_tree_house"),
        AudioEvent.AssignCatToStation => Clip("sfx_drop_cat_on_station"),
        AudioEvent.LuckyCat_ArmMove => Clip("sfx_lucky_cat_arm"),
        AudioEvent.LuckyCat_Button => Clip("sfx_lucky_cat_button"),
        AudioEvent.Mouse_Appears => Clip("sfx_mouse_appears"),
        AudioEvent.Mouse_RewardGiven => Clip("sfx_mouse_award _given"),
        _ => null,
    };

    /// <summary>
    /// Fills AudioID and leaves AudioIDsList alone, the reverse of AnyOf. A volume left out means
    /// 1, as for GoalSuccess, while CollectXP and NextDeliveryItem pass 0 and so keep a named clip
    /// at no volume.
    /// </summary>
    static CustomAudioEventData Clip(string id, float volume = 1) => new() { AudioID = id, VolumeOffset = volume };

    /// <summary>
    /// Builds on Clip and changes only the pitch, so SlideInLong keeps its one clip at 0.5 and
    /// gains the random shift. It serves the window slides, the swooshes and CollectHearts.
    /// </summary>
    static CustomAudioEventData Varied(string id, float volume = 1) =>
        Clip(id, volume) with { SemiTonesPitchShift = CustomAudioEventData.RandomShift };

    /// <summary>
    /// Fills AudioIDsList instead of AudioID. The list is stored as passed and not copied here:
    /// CatNoise hands over the Mews array itself, so code that reads a description must not change
    /// its list. Ambience and Grooming spread the names into a new list first. The volume has no
    /// default, so each caller has to state one.
    /// </summary>
    static CustomAudioEventData AnyOf(IReadOnlyList<string> ids, float volume) =>
        new() { AudioIDsList = ids, VolumeOffset = volume };
}
