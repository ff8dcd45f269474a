/*
 * Looks up the player's texts, fills in their values and ties a text on screen to the entry it
 * shows. Show and ShowNumber store the key and values on a LocalizedText beside the text; its
 * Refresh then calls back into Format or FormatNumberInto to make the characters. Languages.Choose
 * runs that same Refresh on each watching text, so a switch needs nothing from the code that first
 * showed it. ShowPlain cuts the tie until the next Show or ShowNumber. The table is only read once
 * built; what changes lives on the LocalizedText, where the latest call wins.
 */
using System.Globalization;

namespace Grainhop.Game.Localization;

/// <summary>
/// The game's texts in one table of two columns, Chinese and English, looked up when they are shown. An
/// entry's {0} and {1} take values formatted by the caller (numbers in plain digits, whatever the locale).
/// </summary>
public static class UiText
{
    /// <summary>
    /// Both columns of an entry should use the same placeholders, because callers pass the same
    /// values whatever the language; their order may differ, since values go in by index. A key
    /// written twice here raises no error: the indexer form lets the later line replace the
    /// earlier. A brace is placeholder syntax, not plain text, and only {0} and {1} have values:
    /// Format would throw on a {2}. An entry shown through ShowNumber should hold {0} alone, as
    /// that call has one number to give.
    /// </summary>
    private static readonly Dictionary<TextKey, (string Zh, string En)> Table = new()
    {
        [TextKey.LevelLine] = ("关卡: {0}", "Level: {0}"),
        [TextKey.HudCompleted] = ("过关了！", "Level complete!"),
        [TextKey.HudFailed] = ("闯关失败", "Level failed"),
        [TextKey.TapToContinue] = ("点击继续", "Tap to continue"),

        [TextKey.LessonPeck] = ("点一下，小鸟就啄它脚下的种子。", "Tap to peck the seed under the bird."),
        [TextKey.LessonGoodAndBad] = ("吃掉所有好种子，千万别啄坏种子！", "Eat every good seed. Never peck a bad one!"),
        [TextKey.LessonBomb] = ("啄一下炸弹，它会炸掉旁边的种子。", "Peck a bomb: it blows up the seeds beside it."),
        [TextKey.LessonWorm] = ("虫子会从坏种子里钻出来，吃掉它能得金币！", "Worms peek out of bad seeds. Eat them for coins!"),
        [TextKey.LessonDrift] = ("这个果子会飘来飘去，小鸟跟着它走，继续啄吧！", "This fruit drifts about. The bird goes with it: keep pecking!"),
        [TextKey.LessonRows] = ("从尖端开始，一排一排地吃。别碰烂掉的！", "Eat the slice row by row from the tip. Skip the rotten bits!"),
        [TextKey.LessonRegrowth] = ("吃掉的莓子会再长出来，要赶在它们长回来之前吃完！", "Eaten berries grow back. Eat them all before they return!"),
        [TextKey.LessonCrack] = ("第一下啄开壳，第二下吃掉果仁。", "The first peck cracks the shell, the next eats the nut."),
        [TextKey.LessonRings] = ("先吃最外面一圈，小鸟再往里走一圈。", "Eat the outer ring first, then the bird steps in a ring."),
        [TextKey.LessonShrink] = ("果子越吃越小，小鸟也越跑越快。", "The fruit shrinks as you eat it, and the bird runs faster."),
        [TextKey.LessonPods] = ("豌豆在豆荚里滚来滚去，好豆子经过小鸟时再啄。", "Peas roll in their pods. Peck a good one as it passes the bird."),
        [TextKey.LessonShells] = ("只啄张开的壳！啄到合上的壳就失败了！", "Peck only open shells. A closed shell fails the level!"),
        [TextKey.LessonPush] = ("每啄一下，橙子就转得更快。别啄烂掉的瓣！", "Each peck spins the orange faster. Never peck a rotten slice!"),
        [TextKey.LessonReverse] = ("苹果先朝一边转，过一会儿又掉头往回转。", "The apple turns one way, then swings back the other way."),
        [TextKey.LessonShellRings] = ("只啄张开的壳，从最外面一圈往里吃。", "Peck only open shells, from the outer ring inwards."),
        [TextKey.LessonDetonators] = ("先啄壳上的红按钮！啄到别处就失败了！", "Peck the red buttons on the husk first. Anywhere else fails!"),
        [TextKey.ReviveTitle] = ("继续吗？", "Continue?"),
        [TextKey.ReviveOffer] = ("看一段视频，接着啄", "Watch a video and keep pecking"),
        [TextKey.Revive] = ("复活", "Revive"),
        [TextKey.NoThanks] = ("不用了", "No, thanks"),
        [TextKey.Paused] = ("暂停", "Paused"),
        [TextKey.Resume] = ("继续", "Resume"),
        [TextKey.MyBirds] = ("我的小鸟", "My birds"),
        [TextKey.Levels] = ("关卡", "Levels"),
        [TextKey.Home] = ("主页", "Home"),

        [TextKey.Modes] = ("模式", "Modes"),
        [TextKey.ResultCompleted] = ("关卡完成！", "Level completed!"),
        [TextKey.ResultFailed] = ("闯关失败", "Level failed"),
        [TextKey.GamePassed] = ("你通过了所有关卡！", "You passed every level!"),
        [TextKey.PhotoLevelLine] = ("关卡 : {0}", "Level {0}"),
        [TextKey.LevelShareText] = ("嘿！我在 Grainhop 里通过了第 {0} 关！", "Hey! I passed level {0} in Grainhop!"),

        [TextKey.LevelBlock] = ("第 {0}-{1} 关", "Levels {0}-{1}"),
        [TextKey.LevelMapEnd] = ("共 {0} 关，你能全部通过吗？", "{0} levels - can you pass them all?"),
        [TextKey.WatchVideo] = ("看视频", "Watch a video"),
        [TextKey.NewBird] = ("新小鸟！", "New bird!"),
        [TextKey.BuyFor] = ("花 {0} 个金币买下它吗？", "Buy for {0}?"),
        [TextKey.Buy] = ("买下", "Buy"),
        [TextKey.CoinsShort] = ("还差 {0} 个金币", "Coins missing: {0}"),

        [TextKey.LevelCardTitle] = ("第 {0} 关", "Level {0}"),
        [TextKey.Play] = ("开始", "Play"),
        [TextKey.PracticeAt] = ("练习 ×{0}", "Practice ×{0}"),
        [TextKey.PracticeResult] = ("练习 ×{0}：不计星星、金币和纪录", "Practice at ×{0}: no stars, coins or records"),
        [TextKey.HistoryNotPlayed] = ("还没有玩过这一关", "Not played yet"),
        [TextKey.HistoryPlayed] = ("玩了 {0} 次，赢了 {1} 次", "Runs: {0}, won: {1}"),
        [TextKey.HistoryBestTime] = ("最佳时间：{0} 秒", "Best time: {0} s"),
        [TextKey.HistoryNoWinYet] = ("还没有赢过", "Not won yet"),
        [TextKey.HistoryFailsTitle] = ("失败是因为：", "What ended the failed runs:"),
        [TextKey.HistoryNoFails] = ("还没有失败过", "No failed run yet"),
        [TextKey.FailsOnBadSeed] = ("坏种子：{0} 次", "Bad seed: {0}"),
        [TextKey.FailsOnShutShell] = ("闭着的壳：{0} 次", "Shut shell: {0}"),
        [TextKey.FailsOnHull] = ("果壳：{0} 次", "Hull: {0}"),
        [TextKey.FailsOnBadInsect] = ("坏虫子：{0} 次", "Bad insect: {0}"),

        [TextKey.Settings] = ("设置", "Settings"),
        [TextKey.SoundsOn] = ("音效：开", "Sounds: on"),
        [TextKey.SoundsOff] = ("音效：关", "Sounds: off"),
        [TextKey.MusicOn] = ("音乐：开", "Music: on"),
        [TextKey.MusicOff] = ("音乐：关", "Music: off"),
        [TextKey.ReduceMotionOn] = ("减少动态：开", "Reduce motion: on"),
        [TextKey.ReduceMotionOff] = ("减少动态：关", "Reduce motion: off"),
        [TextKey.FrameRateDisplay] = ("帧率：跟随屏幕（{0}）", "Frame rate: {0} Hz"),
        [TextKey.FrameRateNumber] = ("帧率：{0}", "Frame rate: {0}"),
        [TextKey.FrameRateUnlimited] = ("帧率：不限", "Frame rate: no limit"),
        [TextKey.LanguageName] = ("语言：中文", "Language: English"),
        [TextKey.ResetProgress] = ("重置进度", "Reset progress"),
        [TextKey.EraseQuestion] = ("清除所有进度？", "Erase all progress?"),
        [TextKey.EraseDetail] = ("金币、关卡、星星、小鸟、喂食和足球的最高分以及每日奖励都会回到最初；设置保持不变。此操作无法撤销。", "Coins, levels, stars, birds, the Feeding and Football bests and the daily bonus start afresh; your settings stay. This cannot be undone."),
        [TextKey.Erase] = ("清除", "Erase"),
        [TextKey.Keep] = ("保留", "Keep"),

        [TextKey.KeysAndButtons] = ("按键和按钮", "Keys and buttons"),
        [TextKey.Keyboard] = ("键盘", "Keyboard"),
        [TextKey.Gamepad] = ("手柄", "Gamepad"),
        [TextKey.ActionPeck] = ("啄", "Peck"),
        [TextKey.ActionPause] = ("暂停", "Pause"),
        [TextKey.ActionBack] = ("返回", "Back"),
        [TextKey.PressKeyFor] = ("请按下“{0}”的新键（点一下取消）", "Press the new key for {0} (a click cancels)"),
        [TextKey.PressButtonFor] = ("请按下手柄上“{0}”的新按钮（点一下取消）", "Press the new gamepad button for {0} (a click cancels)"),
        [TextKey.Listening] = ("…", "…"),
        [TextKey.NowBound] = ("“{0}”现在用 {1}", "{0} is now {1}"),
        [TextKey.KeyInUse] = ("{0} 已经用于“{1}”", "{0} is already used for {1}"),
        [TextKey.KeyKept] = ("{0} 留给菜单和窗口使用", "{0} is kept for the menus and the window"),
        [TextKey.NotAKeyboardKey] = ("请按键盘上的键", "Press a key on the keyboard"),
        [TextKey.NotAPadButton] = ("请按手柄上的按钮", "Press a button on the gamepad"),
        [TextKey.ResetKeys] = ("恢复默认", "Reset to defaults"),
        [TextKey.KeysBackToDefaults] = ("按键和按钮已恢复默认", "Keys and buttons are back to their defaults"),
        [TextKey.KeySpace] = ("空格键", "Space"),
        [TextKey.KeyBackspace] = ("退格键", "Backspace"),
        [TextKey.KeyEnter] = ("回车键", "Enter"),
        [TextKey.KeyUp] = ("上方向键", "Up"),
        [TextKey.KeyDown] = ("下方向键", "Down"),
        [TextKey.KeyLeft] = ("左方向键", "Left"),
        [TextKey.KeyRight] = ("右方向键", "Right"),

        [TextKey.GameModes] = ("游戏模式", "Game modes"),
        [TextKey.Feeding] = ("喂食", "Feeding"),
        [TextKey.Football] = ("足球", "Football"),
        [TextKey.ComingSoon] = ("即将推出", "Coming soon"),
        [TextKey.BestScoreLabel] = ("最高分: ", "Best: "),
        [TextKey.RankHatchling] = ("雏鸟", "Hatchling"),
        [TextKey.RankFledgling] = ("幼鸟", "Fledgling"),
        [TextKey.RankHunter] = ("猎手", "Hunter"),
        [TextKey.RankChampion] = ("冠军", "Champion"),
        [TextKey.WhatsNew] = ("新内容", "What's new"),
        [TextKey.UpdateBody] = ("游戏更新了：有新的果实可以啄，商店里也来了新小鸟。你的进度安然无恙。感谢你的游玩！", "The game has been updated: new fruits to peck and new birds in the shop. Your progress is safe. Thank you for playing!"),
        [TextKey.Ok] = ("好的", "OK"),

        [TextKey.DailyBonus] = ("每日奖励", "Daily bonus"),
        [TextKey.CheckingClock] = ("正在核对时间…", "Checking the clock…"),
        [TextKey.PlayEveryDay] = ("每天都来看看：一条值 10 枚金币的肥虫子在等你的小鸟。", "Come back every day: a fat worm worth 10 coins waits for your bird."),
        [TextKey.TapToEat] = ("点击吃掉虫子！", "Tap to eat the worm!"),
        [TextKey.Claim] = ("领取", "Claim"),

        [TextKey.YourPhoto] = ("你的照片", "Your photo"),
        [TextKey.OpenFolder] = ("打开文件夹", "Open folder"),
        [TextKey.SavedTo] = ("已保存到 {0}", "Saved to {0}"),
        [TextKey.SavedToNoFileManager] = ("已保存到 {0}。没有能打开它的文件管理器。", "Saved to {0}. No file manager could be opened."),
        [TextKey.NotSaved] = ("图片没能保存。{0}", "The picture could not be saved. {0}"),
        [TextKey.NoPicturesFolder] = ("没有找到图片文件夹。", "No pictures folder was found."),
        [TextKey.FolderNotWritable] = ("这个文件夹不能写入。", "The folder may not be written to."),
        [TextKey.FolderMissing] = ("文件夹不存在，也没能新建。", "The folder does not exist and could not be made."),
        [TextKey.DiskFull] = ("磁盘已满。", "The disk is full."),
        [TextKey.NoFreeName] = ("文件夹里已经没有空着的名字了。", "The folder has no free name left for it."),
        [TextKey.WriteFailed] = ("写入磁盘时出了错。", "Something went wrong writing it to the disk."),
        [TextKey.OnClipboard] = ("文字已复制到剪贴板，可以和图片一起粘贴。", "The text is on the clipboard — paste it with your picture."),
        [TextKey.NoClipboard] = ("剪贴板不可用。文字是：“{0}”", "The clipboard is not available. The text: \"{0}\""),

        [TextKey.NoFolderToSave] = ("没有可以存档的文件夹：进度只保留到游戏关闭。", "No folder to save in: progress lasts until the game closes."),
        [TextKey.CannotSaveIn] = ("进度无法保存在 {0}；它只保留到游戏关闭。", "Progress can't be saved in {0}; it lasts until the game closes."),
        [TextKey.SavesFailing] = ("进度没有保存（磁盘满了或只读？）：{0}", "Progress isn't saving (disk full or read-only?): {0}"),
        [TextKey.OpenTwice] = ("游戏在 {0} 上开了两次；两边的进度都会保留。", "The game is open twice on {0}; the progress of both is kept."),
        [TextKey.SaveRepaired] = ("损坏的存档已修复；旧的副本保存在 {0}", "A damaged save was repaired; the old copy is kept in {0}"),
        [TextKey.SaveUnreadable] = ("存档损坏，什么也读不出来，游戏从头开始；那个文件保存在 {0}", "The save was damaged past reading, so the game starts afresh; the file is kept in {0}"),

        [TextKey.RewardedVideo] = ("奖励视频", "Rewarded video"),
        [TextKey.WatchingVideo] = ("正在观看视频…", "Watching the video…"),
        [TextKey.ThanksForWatching] = ("感谢观看！", "Thanks for watching!"),
        [TextKey.Skip] = ("跳过", "Skip"),
        [TextKey.AChest] = ("一个宝箱！", "A chest!"),
        [TextKey.Take] = ("收下", "Take"),
        [TextKey.CoinVideoOfToday] = ("今天的金币视频：第 {0} 个，共 {1} 个", "Coin video {0} of {1} today"),
        [TextKey.NoCoinVideosLeft] = ("今天的金币视频已经看完了，明天再来吧！", "No more coin videos today. Come back tomorrow!"),

        [TextKey.Combo] = ("连击 {0}", "Combo {0}"),
        [TextKey.NewRecord] = ("新纪录", "New record"),
        [TextKey.BestScore] = ("最高分: {0}", "Best: {0}"),
        [TextKey.FeedingShareText] = ("嘿！我在 Grainhop 的喂食模式里得了 {0} 分！", "Hey! I earned {0} in feeding mode in Grainhop!"),
        [TextKey.TapToResume] = ("点击继续", "Tap to play on"),

        // making levels
        [TextKey.KnobSeeds] = ("种子", "Seeds"),
        [TextKey.KnobBad] = ("坏种子", "Bad seeds"),
        [TextKey.KnobRadius] = ("大小", "Size"),
        [TextKey.KnobSpeed] = ("果子转速", "Fruit turn"),
        [TextKey.KnobBirdSpeed] = ("小鸟速度", "Bird speed"),
        [TextKey.KnobSwing] = ("切片摆速", "Slice swing"),
        [TextKey.KnobBirdSwing] = ("小鸟摆速", "Bird swing"),
        [TextKey.KnobCentreSpeed] = ("中心转速", "Centre turn"),
        [TextKey.KnobBombs] = ("炸弹", "Bombs"),
        [TextKey.KnobLasers] = ("激光", "Lasers"),
        [TextKey.KnobColors] = ("彩色种子", "Colour seeds"),
        [TextKey.KnobPowerUp] = ("道具", "Power-up"),
        [TextKey.KnobInsect] = ("虫子", "Insect"),
        [TextKey.KnobFog] = ("雾", "Fog"),
        [TextKey.KnobPeriod] = ("掉头间隔", "Turns back after"),
        [TextKey.KnobDetonators] = ("红按钮", "Red buttons"),
        [TextKey.KnobPods] = ("豆荚", "Pods"),
        [TextKey.KnobPeaSpeed] = ("豌豆速度", "Pea speed"),
        [TextKey.KnobDriftSide] = ("左右飘动", "Drift sideways"),
        [TextKey.KnobDriftSideTime] = ("左右周期", "Sideways period"),
        [TextKey.KnobDriftUp] = ("上下飘动", "Drift up and down"),
        [TextKey.KnobDriftUpTime] = ("上下周期", "Up-down period"),
        [TextKey.KnobPush] = ("每啄加速", "Push per peck"),
        [TextKey.KnobPushFade] = ("加速消退", "Push dies in"),
        [TextKey.KnobFloorSpeed] = ("最后转速", "Speed at the end"),
        [TextKey.KnobStartSpeed] = ("起始转速", "Starting speed"),
        [TextKey.KnobDepth] = ("瓣的厚度", "Segment depth"),
        [TextKey.KnobSpeedUp] = ("变小加速", "Speed-up as it shrinks"),
        [TextKey.KnobRegrowth] = ("长回圈数", "Grows back after turns"),
        [TextKey.KnobSliceAngle] = ("切片宽度", "Slice width"),
        [TextKey.KnobRowHeight] = ("每排厚度", "Row thickness"),
        [TextKey.KnobRings] = ("圈数", "Rings"),
        [TextKey.KnobRows] = ("排数", "Rows"),
        [TextKey.KnobRingSeeds] = ("第 {0} 圈种子", "Ring {0} seeds"),
        [TextKey.KnobRingBad] = ("第 {0} 圈坏种子", "Ring {0} bad seeds"),
        [TextKey.KnobRowSeeds] = ("第 {0} 排种子", "Row {0} seeds"),
        [TextKey.KnobRowBad] = ("第 {0} 排坏种子", "Row {0} bad seeds"),
        [TextKey.KnobOn] = ("开", "On"),
        [TextKey.KnobOff] = ("关", "Off"),
        [TextKey.PowerUpNone] = ("无", "None"),
        [TextKey.PowerUpSaucer] = ("飞碟", "Saucer"),
        [TextKey.PowerUpFreeze] = ("冰冻", "Freeze"),
        [TextKey.PowerUpFire] = ("火焰", "Fire"),
        [TextKey.InsectNone] = ("无", "None"),
        [TextKey.InsectGood] = ("益虫", "Good bug"),
        [TextKey.InsectBad] = ("害虫", "Bad bug"),
        [TextKey.KindCorn] = ("玉米", "Corn"),
        [TextKey.KindMovingCorn] = ("树莓", "Raspberry"),
        [TextKey.KindWatermelon] = ("西瓜", "Watermelon"),
        [TextKey.KindBlackBerry] = ("黑莓", "Blackberry"),
        [TextKey.KindAlmond] = ("杏仁", "Almond"),
        [TextKey.KindGarnet] = ("石榴", "Pomegranate"),
        [TextKey.KindShrink] = ("樱桃", "Cherry"),
        [TextKey.KindPea] = ("豌豆", "Pea"),
        [TextKey.KindPistachio] = ("开心果", "Pistachio"),
        [TextKey.KindRotator] = ("橙子", "Orange"),
        [TextKey.KindApple] = ("苹果", "Apple"),
        [TextKey.KindHazelnut] = ("榛子", "Hazelnut"),
        [TextKey.KindDurian] = ("榴莲", "Durian"),
        [TextKey.PackLevelLine] = ("{0} · {1}", "{0} · {1}"),
        [TextKey.TryOutLine] = ("试玩", "Try-out"),

        // level packs
        [TextKey.RefusedUnreadable] = ("读不了这个文件", "It cannot be read"),
        [TextKey.RefusedTooLarge] = ("文件太大：{0} 兆字节", "Too large: {0} MB"),
        [TextKey.RefusedEmpty] = ("文件是空的", "The file is empty"),
        [TextKey.RefusedNotJson] = ("文件不完整或已损坏", "Cut short or damaged"),
        [TextKey.RefusedTooDeep] = ("文件嵌套太深", "Nested too deep"),
        [TextKey.RefusedForeign] = ("不是 Grainhop 的关卡文件", "Not a Grainhop level file"),
        [TextKey.RefusedVersion] = ("另一个版本的文件（{0}）", "A file of another version ({0})"),
        [TextKey.RefusedBroken] = ("格式不对", "Not written as a level file is"),
        [TextKey.RefusedLevel] = ("第 {0} 关无法游玩", "Level {0} cannot be played"),
        [TextKey.RefusedNoFolder] = ("找不到这个文件夹", "The folder is not there"),
        [TextKey.PacksTitle] = ("关卡包", "Level packs"),
        [TextKey.PackBy] = ("作者：{0}", "by {0}"),
        [TextKey.MyLevels] = ("我的关卡", "My levels"),
        [TextKey.RefusedTitle] = ("无法游玩的文件", "Files that cannot be played"),
        [TextKey.NoPacks] = ("还没有关卡包。把关卡文件放进这个文件夹：", "No level packs yet. Put level files in this folder:"),
        [TextKey.NoPacksNoFolder] = ("还没有关卡包。", "No level packs yet."),
        [TextKey.ToPacks] = ("关卡包", "Packs"),
        [TextKey.PackName] = ("{0}", "{0}"),

        // the workshop
        [TextKey.WorkshopTitle] = ("关卡工坊", "Level workshop"),
        [TextKey.MakeLevels] = ("自己做关卡", "Make your own levels"),
        [TextKey.WorkshopLevelOf] = ("第 {0} 关，共 {1} 关", "Level {0} of {1}"),
        [TextKey.WorkshopNewLevel] = ("新的一关", "A new level"),
        [TextKey.WorkshopNew] = ("新建", "New"),
        [TextKey.WorkshopDelete] = ("删除", "Delete"),
        [TextKey.WorkshopUndo] = ("撤销", "Undo"),
        [TextKey.WorkshopRedo] = ("重做", "Redo"),
        [TextKey.WorkshopTry] = ("试玩", "Try it"),
        [TextKey.WorkshopSave] = ("检查并保存", "Check & save"),
        [TextKey.WorkshopExport] = ("导出", "Export"),
        [TextKey.WorkshopPaste] = ("粘贴", "Paste"),
        [TextKey.StatusUnsaved] = ("还没保存", "Not saved yet"),
        [TextKey.StatusChecking] = ("正在检查：{0}%", "Checking: {0}%"),
        [TextKey.StatusPlayable] = ("可以玩了！玩家赢了 {0}，机器赢了 {1}", "Playable! A person won {0}, the bot {1}"),
        [TextKey.StatusStars] = ("三星 {0} 秒，两星 {1} 秒", "3 stars in {0} s, 2 stars in {1} s"),
        [TextKey.StatusDraft] = ("草稿：没有玩家赢过（机器赢了 {0}）", "Draft: no person won it (the bot won {0})"),
        [TextKey.StatusNotChecked] = ("草稿：这次不能检查", "Draft: it cannot be checked in this run"),
        [TextKey.DeleteQuestion] = ("删除这一关吗？", "Delete this level?"),
        [TextKey.Saved] = ("已保存，正在检查", "Saved; it is being checked"),
        [TextKey.SavedNoCheck] = ("已保存为草稿", "Saved as a draft"),
        [TextKey.SaveNoFolder] = ("没有可以保存的文件夹", "There is no folder to save in"),
        [TextKey.SaveNotWritable] = ("文件夹不能写入", "The folder cannot be written to"),
        [TextKey.SaveFailed] = ("保存失败", "Saving failed"),
        [TextKey.Deleted] = ("已删除", "Deleted"),
        [TextKey.ExportedTo] = ("已存为 {0}，代码已复制", "Saved {0}; code copied"),
        [TextKey.ExportedNoClipboard] = ("已存为 {0}", "Saved {0}"),
        [TextKey.ExportedCodeOnly] = ("代码已复制", "Its code is on the clipboard"),
        [TextKey.ExportFailed] = ("导出失败", "Exporting failed"),
        [TextKey.Imported] = ("已导入为我的关卡第 {0} 关，正在检查", "Imported as my level {0}; it is being checked"),
        [TextKey.ImportedMany] = ("已导入 {0} 关，正在检查", "Imported {0} levels; they are being checked"),
        [TextKey.ImportEmpty] = ("剪贴板里没有文字", "The clipboard holds no text"),
        [TextKey.ImportNotCode] = ("剪贴板里不是关卡代码", "The clipboard holds no level code"),
        [TextKey.ImportDamaged] = ("这个代码不完整或已损坏", "The code is cut short or damaged"),
        [TextKey.ImportOtherVersion] = ("另一个版本的代码（{0}）", "A code of another version ({0})"),
        [TextKey.ImportBadLevel] = ("代码里的关卡无法游玩", "The level in the code cannot be played"),
        [TextKey.FootballKickOff] = ("点击开球", "Tap to kick off"),
        [TextKey.FootballLessonTouch] = ("球落到小鸟身边时点击", "Tap as the ball drops past the bird"),
        [TextKey.FootballLessonGoal] = ("球落得越低，踢得越高：把它踢进球门！", "The lower it drops, the higher it flies: send it into a goal!"),
        [TextKey.FootballGoal] = ("进球！", "Goal!"),
        [TextKey.PlusPoints] = ("+{0}", "+{0}"),
        [TextKey.FootballGoalsAndCoins] = ("进球: {0}    金币: +{1}", "Goals: {0}    Coins: +{1}"),
        [TextKey.FootballShareText] = ("嘿！我在 Grainhop 的足球模式里得了 {0} 分！", "Hey! I scored {0} in football mode in Grainhop!"),
        [TextKey.Replay] = ("重来", "Replay"),
        [TextKey.Watch] = ("观看", "Watch"),
        [TextKey.ReplayShareCode] = ("回放代码：{0}", "Replay code: {0}"),
        [TextKey.ReplayCodeDamaged] = ("这个回放代码已损坏。", "This replay code is damaged."),
        [TextKey.ReplayCodeTruncated] = ("这个回放代码不完整。", "This replay code is cut short."),
        [TextKey.ReplayCodeOtherVersion] = ("这个回放代码来自另一个版本的游戏。", "This replay code is from another version of the game."),
        [TextKey.ReplayCodeTooLong] = ("这段文字太长，不是回放代码。", "This text is too long to be a replay code."),
        [TextKey.ReplayCodeLocked] = ("这个回放的关卡还没有解锁。", "This replay's level is not unlocked yet."),
        [TextKey.GhostOn] = ("最佳身影：开", "Ghost bird: on"),
        [TextKey.GhostOff] = ("最佳身影：关", "Ghost bird: off"),
        [TextKey.ReplayCodeHint] = ("点击这里粘贴回放代码", "Click to paste a replay code"),
        [TextKey.WatchPause] = ("暂停", "Pause"),
        [TextKey.WatchPlay] = ("播放", "Play"),
        [TextKey.WatchDouble] = ("2倍速", "2× speed"),
        [TextKey.WatchNormal] = ("1倍速", "1× speed"),
        [TextKey.WatchLeave] = ("离开", "Leave"),
    };

    /// <summary>Every key with both its entries.</summary>
    public static IEnumerable<(TextKey Key, string Chinese, string English)> Entries =>
        Table.Select(e => (e.Key, e.Value.Zh, e.Value.En));

    /// <summary>
    /// Returns the raw entry, so a text with placeholders comes back with its braces: LevelLine in
    /// English gives "Level: {0}". Callers with values to put in go through Format or
    /// FormatNumberInto, which both start here; KeyNames calls this directly for names that take no
    /// values.
    /// </summary>
    public static string Get(TextKey key, Language language)
    {
        // A key with no entry shows its own enum name instead of throwing, so a forgotten line in
        // the table appears on screen as a word such as "Resume" and play goes on. The name holds
        // no brace, so Format hands it back unchanged and any values are dropped.
        if (!Table.TryGetValue(key, out var entry)) return key.ToString();
        // Anything but Chinese reads the English column. A third member of Language would
        // therefore show English without any error until the table's tuple, this choice and
        // Entries are all widened.
        return language == Language.Chinese ? entry.Zh : entry.En;
    }

    /// <summary>The entry in <paramref name="language"/> with <paramref name="first"/> and <paramref name="second"/> put into its {0} and {1}.</summary>
    public static string Format(TextKey key, Language language, string first = "", string second = "")
    {
        // The result is tested for an opening brace before any formatting, so values passed for an
        // entry without one are ignored. With HistoryPlayed in English, "7" and "3" give "Runs: 7,
        // won: 3"; an entry with only {0} leaves the second value unused. The values themselves
        // are not parsed, so a folder or level name that contains braces goes in as it stands.
        var entry = Get(key, language);
        // an entry with nothing to put in is shown as it is: a text shown again in play makes no string
        return entry.Contains('{') ? string.Format(CultureInfo.InvariantCulture, entry, first, second) : entry;
    }

    /// <summary>A whole number as every text shows it: plain digits.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds to a tenth, as every text shows them: "8.4".</summary>
    public static string Seconds(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>A play speed as the practice texts show it: "0.75", "0.5".</summary>
    public static string Speed(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Shows the entry in <paramref name="text"/> and keeps it in the game's language from now on.</summary>
    public static void Show(Text text, TextKey key, string first = "", string second = "")
    {
        // The check comes before GameObject is read, so a caller may pass a text its screen does
        // not have and nothing happens. ShowNumber and ShowPlain keep the same rule.
        if (!text) return;
        // One LocalizedText per text is reused for each entry shown. A second one would stay in
        // the watching list with its old key, and because Languages.Choose walks that list from
        // the newest to the oldest, the older one would write last and bring the old entry back at
        // the next switch of language.
        var localized = text.GameObject.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
        // The fields are filled only after the component exists, so OnEnable may run before them.
        // That does no harm to the order here: Refresh returns while its text is unset, and the
        // call at the end of this method shows the entry once all the fields agree.
        localized.text = text;
        localized.key = key;
        localized.first = first;
        localized.second = second;
        // Undoes an earlier ShowNumber on the same text. Left true, it would send Refresh down the
        // number branch, which ignores the first and second values and puts the old number into
        // the new entry.
        localized.numbered = false;
        // Undoes an earlier ShowPlain, after which Refresh would return at once and the new entry
        // would not appear.
        localized.bound = true;
        // Must come last, since it reads the fields set above. It is needed even though OnEnable
        // also refreshes: a component that was already there and enabled gets no new OnEnable, so
        // without this call the text would keep its old words until the next switch of language.
        localized.Refresh();
    }

    /// <summary>
    /// Shows the entry with <paramref name="number"/> in its {0} (a combo that changes with every feed) and
    /// keeps it in the game's language, writing the characters into the text's own string.
    /// </summary>
    public static void ShowNumber(Text text, TextKey key, int number)
    {
        if (!text) return;
        // The same component serves Show and ShowNumber, so a text can move between the two forms.
        // Keeping it also keeps its character buffer, which is made at the first number shown and
        // used again for the later ones.
        var localized = text.GameObject.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
        localized.text = text;
        localized.key = key;
        // The text and key have to be set before this call, because it ends in Refresh, which uses
        // both. It also clears the two string values and sets the numbered and bound flags, so
        // nothing is left of an earlier Show or ShowPlain. Refresh tries FormatNumberInto with a
        // buffer of 64 characters and falls back to Format when that returns -1.
        localized.ShowNumber(number);
    }

    /// <summary>
    /// The entry with <paramref name="number"/> put into its {0}, written into <paramref name="into"/>: its
    /// length, or -1 when it does not fit or the entry holds any other brace (then <see cref="Format(TextKey, Language, string, string)"/> is the way).
    /// </summary>
    public static int FormatNumberInto(Span<char> into, TextKey key, Language language, int number)
    {
        // Takes the entry from the same lookup as Format, so a key missing from the table comes
        // out as its enum name here too, copied without the number.
        string entry = Get(key, language);
        // Counts the characters written so far and is also the next free place in the buffer. It
        // runs apart from the index into the entry, because the three characters of {0} may turn
        // into one digit or as many as eleven characters. It does not pass the buffer's length, so
        // slicing from it below stays in range.
        int n = 0;
        for (int i = 0; i < entry.Length; i++)
        {
            char c = entry[i];
            if (c is '{' or '}')
            {
                // Accepts exactly the three characters {0} and gives up on anything else: a {1}, a
                // doubled brace, a format such as {0:00} or a closing brace on its own. The length
                // test stands before the two reads, so an entry that ends in "{0" returns -1
                // instead of reading past its end. Characters already copied stay in the buffer,
                // so after -1 the caller must not use its contents.
                if (c == '}' || i + 2 >= entry.Length || entry[i + 1] != '0' || entry[i + 2] != '}') return -1;
                // Writes the digits straight into the rest of the buffer, in the same form as
                // Number, so this way and the fallback through Format show the same text. When the
                // buffer is already full the slice is empty and TryFormat returns false, which
                // ends in -1 like any other number that does not fit. An entry with {0} twice gets
                // the number in both places.
                if (!number.TryFormat(into[n..], out int written, default, CultureInfo.InvariantCulture)) return -1;
                n += written;
                // Steps over the 0 and the closing brace; the loop's own increment then passes the
                // opening one. Without this the closing brace would be met next and turn a good
                // entry into -1. For "Combo {0}" with 12, six characters are copied, the brace is
                // found at index 6, two digits bring the count to 8, and the index moves from 8 to
                // 9, the end.
                i += 2;
                continue;
            }
            // Checked before each plain character, so a text that fills the buffer exactly still
            // succeeds and only one more character fails. With the 64 characters LocalizedText
            // gives, a result of 64 is shown from the buffer and one of 65 goes through Format.
            if (n >= into.Length) return -1;
            into[n++] = c;
        }
        // Only the first n characters belong to this text: the buffer is used again, and what lies
        // beyond may be left from a longer one. Refresh therefore cuts its span to this length.
        // Zero would be a valid result for an empty entry, so failure is told by a negative
        // number.
        return n;
    }

    /// <summary>Shows a value of the text's own (a score, an empty rank): no language change touches it.</summary>
    public static void ShowPlain(Text text, string value)
    {
        if (!text) return;
        // Only looks for the component and does not add one: a text that has never shown an entry
        // has nothing that could overwrite its value.
        var localized = text.GameObject.GetComponent<LocalizedText>();
        // The component stays in the watching list with its key, but Refresh returns at once while
        // this is false. Without it the next switch of language, or the next time the text is
        // enabled, would write the old entry over the score or name. A later Show or ShowNumber
        // sets it true again.
        if (localized is not null) localized.bound = false;
        // The value goes in exactly as given, braces included, since neither the table nor Format
        // takes part.
        text.Value = value;
    }
}
