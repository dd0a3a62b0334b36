namespace Moonhook.Game.Languages;

/// <summary>
/// Numbers of the interface messages in "TotalLang2" (line n is message n: English|Korean|Japanese).
/// Labels show one through a <see cref="SetText"/> with <c>num</c> set to the constant; floating
/// messages and the shop's skill texts read them through <see cref="LangManager"/>. Numbers are
/// fixed once shipped: add new messages at the end and raise <see cref="Count"/>.
/// </summary>
public static class LangMessages
{
    /// <summary>Number of messages in "TotalLang2"; the scene's <c>msgTot</c>.</summary>
    public const int Count = BookMessages.First + BookMessages.Count;

    /// <summary>Tutorial step 0: open the planet choice. EN: "Tap Go fishing to open the planet choice."</summary>
    public const int Tutorial0 = 0;
    /// <summary>Tutorial step 1: pick a planet. EN: "Pick a planet. Every fishing trip uses one up."</summary>
    public const int Tutorial1 = 1;
    /// <summary>Tutorial step 2: press start. EN: "Now press Start and off you go!"</summary>
    public const int Tutorial2 = 2;
    /// <summary>Tutorial, shown when its fishing game starts: the first touch. EN: "Touch the screen to start the swing."</summary>
    public const int Tutorial3 = 3;
    /// <summary>Tutorial step 4: turning the hook back. EN: "Touch again: after a moment the hook turns back."</summary>
    public const int Tutorial4 = 4;
    /// <summary>Tutorial step 5: enemies. EN: "Spiky shadows come next. A hit costs part of your catch."</summary>
    public const int Tutorial5 = 5;
    /// <summary>Tutorial, shown when its catch is credited. EN: "Coins light up your constellation. Gold and red stars buy everything else."</summary>
    public const int Tutorial6 = 6;
    /// <summary>Tutorial step 7: the shop. EN: "This is the shop: skills, a bigger rod and planet draws."</summary>
    public const int Tutorial7 = 7;
    /// <summary>Tutorial step 8: the star book. EN: "Finished constellations go into your star book."</summary>
    public const int Tutorial8 = 8;
    /// <summary>Tutorial step 9: the daily gift. EN: "Come back every day: a new gift waits here."</summary>
    public const int Tutorial9 = 9;
    /// <summary>Tutorial step 10: the end. EN: "You're ready! A little present is on its way."</summary>
    public const int Tutorial10 = 10;
    /// <summary>Main screen: the button that opens the planet choice. EN: "Go fishing"</summary>
    public const int GoFishing = 11;
    /// <summary>Planet choice: the control that starts the fishing game. EN: "Start"</summary>
    public const int Start = 12;
    /// <summary>Main screen: caption above the constellation being filled. EN: "Now filling"</summary>
    public const int NowFilling = 13;
    /// <summary>Caption of the rod's coin capacity. EN: "Rod capacity"</summary>
    public const int RodCapacity = 14;
    /// <summary>Shop button and shop popup title. EN: "Shop"</summary>
    public const int Shop = 15;
    /// <summary>Menu button and bag popup title. EN: "Bag"</summary>
    public const int Bag = 16;
    /// <summary>Collection book button and popup title. EN: "Star Book"</summary>
    public const int StarBook = 17;
    /// <summary>Quest button and quest popup title. EN: "Quests"</summary>
    public const int Quests = 18;
    /// <summary>Daily connection button caption. EN: "Daily reward"</summary>
    public const int DailyReward = 19;
    /// <summary>Profile button and profile popup title. EN: "Profile"</summary>
    public const int Profile = 20;
    /// <summary>Settings button and settings popup title. EN: "Settings"</summary>
    public const int Settings = 21;
    /// <summary>Generic close caption. EN: "Close"</summary>
    public const int Close = 22;
    /// <summary>Generic confirm caption (the language prompt's confirm too). EN: "OK"</summary>
    public const int Ok = 23;
    /// <summary>Generic cancel caption. EN: "Cancel"</summary>
    public const int Cancel = 24;
    /// <summary>Capacity booster, not active: what it offers. EN: "Double capacity on your next trip"</summary>
    public const int BoostOffer = 25;
    /// <summary>Capacity booster, active. EN: "Capacity doubled!"</summary>
    public const int BoostActive = 26;
    /// <summary>Caption of a free reward that can be taken. EN: "Free Reward"</summary>
    public const int FreeReward = 27;
    /// <summary>Caption of the player's level. EN: "Level"</summary>
    public const int Level = 28;
    /// <summary>Name of the gold-star currency. EN: "Gold stars"</summary>
    public const int GoldStars = 29;
    /// <summary>Name of the red-star currency. EN: "Red stars"</summary>
    public const int RedStars = 30;
    /// <summary>Name of the coins. EN: "Coins"</summary>
    public const int Coins = 31;
    /// <summary>Claim button of quests and rewards. EN: "Claim"</summary>
    public const int Claim = 32;
    /// <summary>A reward already claimed. EN: "Claimed"</summary>
    public const int Claimed = 33;
    /// <summary>Description of skill 0, the meteor (shop skill box). Rules read it as message 34 + skill. EN: "A meteor shower that sweeps away every enemy for a while."</summary>
    public const int SkillMeteorInfo = 34;
    /// <summary>Description of skill 1, the black hole (shop skill box). Rules read it as message 34 + skill. EN: "A black hole that guards your hook and gathers nearby stars for a while."</summary>
    public const int SkillBlackHoleInfo = 35;
    /// <summary>Description of skill 2, the life (shop skill box). Rules read it as message 34 + skill. EN: "A spare life that takes one enemy hit for you."</summary>
    public const int SkillLifeInfo = 36;
    /// <summary>Settings: music volume. EN: "Music"</summary>
    public const int Music = 37;
    /// <summary>Settings: effect volume. EN: "Sound effects"</summary>
    public const int SoundEffects = 38;
    /// <summary>Settings: the language entry. EN: "Language"</summary>
    public const int Language = 39;
    /// <summary>Title of the language prompt. EN: "Choose your language"</summary>
    public const int ChooseLanguage = 40;
    /// <summary>Settings: the question-and-answer pages. EN: "Help"</summary>
    public const int Help = 41;
    /// <summary>Settings: rate the game. EN: "Rate the game"</summary>
    public const int RateGame = 42;
    /// <summary>Settings: leave the game. EN: "Quit game"</summary>
    public const int QuitGame = 43;
    /// <summary>Caption of the version text. EN: "Version"</summary>
    public const int Version = 44;
    /// <summary>Review prompt title. EN: "Enjoying Moonhook?"</summary>
    public const int ReviewTitle = 45;
    /// <summary>Review prompt text. EN: "A short review would make the rabbit very happy."</summary>
    public const int ReviewBody = 46;
    /// <summary>Review prompt: rate button. EN: "Rate now"</summary>
    public const int ReviewRate = 47;
    /// <summary>Review prompt: decline button. EN: "Maybe later"</summary>
    public const int ReviewLater = 48;
    /// <summary>Title of the question-and-answer pages. EN: "Questions &amp; answers"</summary>
    public const int HelpTitle = 49;
    /// <summary>Help page 0: question. EN: "How do I catch stars?"</summary>
    public const int Question0 = 50;
    /// <summary>Help page 0: answer. EN: "Tap to start the swing, then tap to turn the hook back. Stars inside the glowing circle are yours."</summary>
    public const int Answer0 = 51;
    /// <summary>Help page 1: question. EN: "Why do my planets run out?"</summary>
    public const int Question1 = 52;
    /// <summary>Help page 1: answer. EN: "Every fishing trip uses up one planet. Draws, visitors and rewards bring you more."</summary>
    public const int Answer1 = 53;
    /// <summary>Help page 2: question. EN: "How do constellations fill up?"</summary>
    public const int Question2 = 54;
    /// <summary>Help page 2: answer. EN: "Every coin you bring home lights up the constellation in the sky. Fill it and the next one appears."</summary>
    public const int Answer2 = 55;
    /// <summary>Help page 3: question. EN: "What does levelling up do?"</summary>
    public const int Question3 = 56;
    /// <summary>Help page 3: answer. EN: "Your catch circle grows, the hook turns sooner, you lose less on a hit and bring home more."</summary>
    public const int Answer3 = 57;
    /// <summary>Shop tab: skills. EN: "Skills"</summary>
    public const int ShopSkills = 58;
    /// <summary>Shop tab: planet draws. EN: "Planet draw"</summary>
    public const int ShopDraw = 59;
    /// <summary>Shop tab: timed free rewards. EN: "Free gifts"</summary>
    public const int ShopFreeGifts = 60;
    /// <summary>Shop tab: daily offers. EN: "Special offers"</summary>
    public const int ShopOffers = 61;
    /// <summary>Buy button. EN: "Buy"</summary>
    public const int Buy = 62;
    /// <summary>Shop: rod upgrade section. EN: "Rod upgrade"</summary>
    public const int RodUpgrade = 63;
    /// <summary>Shop: upgrade button. EN: "Upgrade"</summary>
    public const int Upgrade = 64;
    /// <summary>Shop: the rod has no more levels. EN: "Fully upgraded"</summary>
    public const int FullyUpgraded = 65;
    /// <summary>Shop: the skill bundle offer. EN: "Skill bundle: one of each skill"</summary>
    public const int SkillBundle = 66;
    /// <summary>Caption of a skill's charges. EN: "In stock"</summary>
    public const int InStock = 67;
    /// <summary>Offer of today's gold stars. EN: "Today's gold stars"</summary>
    public const int TodayGold = 68;
    /// <summary>Offer of today's red stars. EN: "Today's red stars"</summary>
    public const int TodayRed = 69;
    /// <summary>Gacha: single draw. EN: "Draw 1"</summary>
    public const int DrawOne = 70;
    /// <summary>Gacha: ten-fold draw. EN: "Draw 10"</summary>
    public const int DrawTen = 71;
    /// <summary>Gacha: draw paid with gold stars. EN: "Gold star draw"</summary>
    public const int GoldDraw = 72;
    /// <summary>Gacha: draw paid with red stars. EN: "Red star draw"</summary>
    public const int RedDraw = 73;
    /// <summary>Gacha: ten grade C planets. EN: "10 grade C planets"</summary>
    public const int GradeCTen = 74;
    /// <summary>Gacha: ten grade B planets. EN: "10 grade B planets"</summary>
    public const int GradeBTen = 75;
    /// <summary>Gacha: ten grade A planets. EN: "10 grade A planets"</summary>
    public const int GradeATen = 76;
    /// <summary>Gacha result popup title. EN: "Draw results"</summary>
    public const int DrawResults = 77;
    /// <summary>Gacha: open the drawn star. EN: "Tap the star to open it"</summary>
    public const int TapTheStar = 78;
    /// <summary>Planet choice popup title. EN: "Choose a planet"</summary>
    public const int ChoosePlanet = 79;
    /// <summary>Planet info: grade. EN: "Grade"</summary>
    public const int Grade = 80;
    /// <summary>Planet info: catch-circle size. EN: "Catch circle"</summary>
    public const int CatchCircle = 81;
    /// <summary>Planet info: the hook's reversal delay. EN: "Turn delay"</summary>
    public const int TurnDelay = 82;
    /// <summary>Planet storage: none held of a grade. EN: "No planets of this grade yet"</summary>
    public const int NoPlanetsOfGrade = 83;
    /// <summary>Name of skill 0 (shop skill box). Rules read it as message 84 + skill. EN: "Meteor"</summary>
    public const int SkillMeteor = 84;
    /// <summary>Name of skill 1 (shop skill box). Rules read it as message 84 + skill. EN: "Black Hole"</summary>
    public const int SkillBlackHole = 85;
    /// <summary>Name of skill 2 (shop skill box). Rules read it as message 84 + skill. EN: "Life"</summary>
    public const int SkillLife = 86;
    /// <summary>Bag tab: planet storage. EN: "Planet storage"</summary>
    public const int PlanetStorage = 87;
    /// <summary>Bag tab: keyrings. EN: "Keyrings"</summary>
    public const int Keyrings = 88;
    /// <summary>Keyring: wear it. EN: "Wear"</summary>
    public const int Wear = 89;
    /// <summary>Keyring: take it off. EN: "Take off"</summary>
    public const int TakeOff = 90;
    /// <summary>Keyring: already owned. EN: "Owned"</summary>
    public const int Owned = 91;
    /// <summary>Planet choice: go to the bag. EN: "Open bag"</summary>
    public const int OpenBag = 92;
    /// <summary>Profile: experience. EN: "Experience"</summary>
    public const int Experience = 93;
    /// <summary>Stat: catch-circle bonus. EN: "Catch circle bonus"</summary>
    public const int StatGravity = 94;
    /// <summary>Stat: quicker turns. EN: "Quicker turns"</summary>
    public const int StatSensitivity = 95;
    /// <summary>Stat: loss on an enemy hit. EN: "Loss on a hit"</summary>
    public const int StatLose = 96;
    /// <summary>Stat: bonus on the catch. EN: "Catch bonus"</summary>
    public const int StatGet = 97;
    /// <summary>Stat: red stars come sooner. EN: "Red stars sooner"</summary>
    public const int StatRed = 98;
    /// <summary>Level-up popup title. EN: "Level up!"</summary>
    public const int LevelUp = 99;
    /// <summary>Quest tab: day quests. EN: "Daily quests"</summary>
    public const int DayQuests = 100;
    /// <summary>Quest tab: cumulative quests. EN: "Lifetime quests"</summary>
    public const int AccQuests = 101;
    /// <summary>Day quest 0. EN: "Go fishing 5 times"</summary>
    public const int DayQuest0 = 102;
    /// <summary>Day quest 1. EN: "Take 1 bonus offer"</summary>
    public const int DayQuest1 = 103;
    /// <summary>Day quest 2. EN: "See the rabbit's fireworks 5 times"</summary>
    public const int DayQuest2 = 104;
    /// <summary>Day quest 3. EN: "See the rabbit toss a star 5 times"</summary>
    public const int DayQuest3 = 105;
    /// <summary>Day quest 4. EN: "See the rabbit play on the moon 5 times"</summary>
    public const int DayQuest4 = 106;
    /// <summary>Day quest 5. EN: "Tap the keyring 10 times"</summary>
    public const int DayQuest5 = 107;
    /// <summary>Day quest 6. EN: "Draw planets 5 times"</summary>
    public const int DayQuest6 = 108;
    /// <summary>Day quest 7. EN: "Use skills 5 times"</summary>
    public const int DayQuest7 = 109;
    /// <summary>Day quest 8, the all-clear. EN: "Clear all 8 daily quests"</summary>
    public const int DayQuest8 = 110;
    /// <summary>Cumulative quest 0. EN: "Go fishing 20 times"</summary>
    public const int AccQuest0 = 111;
    /// <summary>Cumulative quest 1. EN: "Receive 20 gifts from little planets"</summary>
    public const int AccQuest1 = 112;
    /// <summary>Cumulative quest 2. EN: "Tap the keyring 20 times"</summary>
    public const int AccQuest2 = 113;
    /// <summary>Cumulative quest 3. EN: "Use skills 20 times"</summary>
    public const int AccQuest3 = 114;
    /// <summary>Cumulative quest 4. EN: "Draw planets 20 times"</summary>
    public const int AccQuest4 = 115;
    /// <summary>Cumulative quest 5. EN: "Defeat 20 enemies"</summary>
    public const int AccQuest5 = 116;
    /// <summary>Daily connection popup title. EN: "7-day check-in"</summary>
    public const int DailyTitle = 117;
    /// <summary>Daily popup: take the reward doubled. EN: "Double it"</summary>
    public const int DoubleIt = 118;
    /// <summary>Floating message: too few gold or red stars to pay. Raised by the skill, rod, keyring and gacha purchases. EN: "Not enough stars."</summary>
    public const int NotEnoughStars = 119;
    /// <summary>Results popup title. EN: "Results"</summary>
    public const int Results = 120;
    /// <summary>Floating message: the daily connection reward cannot be taken now. Raised by the connection reward and its doubling button. EN: "Today's reward is already taken. See you tomorrow!"</summary>
    public const int DailyRewardNotReady = 121;
    /// <summary>Results: double the catch. EN: "Double the catch"</summary>
    public const int DoubleCatch = 122;
    /// <summary>Results after a full rod. EN: "What a haul!"</summary>
    public const int GoodCatch = 123;
    /// <summary>Results after an enemy hit. EN: "Ouch! Something hit the hook."</summary>
    public const int HookHit = 124;
    /// <summary>Pause popup title. EN: "Paused"</summary>
    public const int Paused = 125;
    /// <summary>Pause popup: go on fishing. EN: "Resume"</summary>
    public const int Resume = 126;
    /// <summary>Floating message: a fishing game was started with no planet chosen. Raised by the start control. EN: "Choose a planet first."</summary>
    public const int NoPlanetChosen = 127;
    /// <summary>Pause popup: quit the fishing game. EN: "Stop fishing"</summary>
    public const int StopFishing = 128;
    /// <summary>Visitor gift popup title. EN: "A gift for you!"</summary>
    public const int GiftTitle = 129;
    /// <summary>Gift popup of the space traveller. EN: "A space traveller brought you gold stars."</summary>
    public const int SpaceManGift = 130;
    /// <summary>Gift popup of the space ship. EN: "A passing ship dropped off a present."</summary>
    public const int SpaceShipGift = 131;
    /// <summary>Mini-planet friend popup title. EN: "A little planet came to visit"</summary>
    public const int FriendTitle = 132;
    /// <summary>Mini-planet friend popup text. EN: "It brought one of each skill for you."</summary>
    public const int FriendBody = 133;
    /// <summary>Friend popup: the larger gift. EN: "Take a bigger gift"</summary>
    public const int BiggerGift = 134;
    /// <summary>Reward popup title. EN: "Reward"</summary>
    public const int RewardTitle = 135;
    /// <summary>Constellation completed popup title. EN: "Constellation complete!"</summary>
    public const int ConstellationComplete = 136;
    /// <summary>Completed popup: open the star book. EN: "Open the star book"</summary>
    public const int OpenBook = 137;
    /// <summary>Star book: page caption. EN: "Page"</summary>
    public const int Page = 138;
    /// <summary>Tutorial reward popup title. EN: "Welcome gift"</summary>
    public const int WelcomeGift = 139;
    /// <summary>Tutorial reward popup text. EN: "Here are planets and red stars to start your journey."</summary>
    public const int WelcomeGiftBody = 140;
    /// <summary>Loading text. EN: "Loading..."</summary>
    public const int Loading = 141;
    /// <summary>Back button. EN: "Back"</summary>
    public const int Back = 142;
    /// <summary>Next page. EN: "Next"</summary>
    public const int Next = 143;
    /// <summary>Previous page. EN: "Previous"</summary>
    public const int Previous = 144;
    /// <summary>Settings: asking before leaving the game. EN: "Leave the moon for now?"</summary>
    public const int QuitConfirm = 145;
    /// <summary>Level-up popup text. EN: "Your fishing skills grew."</summary>
    public const int LevelUpBody = 146;
    /// <summary>Profile: the five stats. EN: "Stats"</summary>
    public const int Stats = 147;
    /// <summary>Shop: time left until a free reward. EN: "Next free gift in"</summary>
    public const int NextFreeGift = 148;
    /// <summary>Main screen when every constellation is complete. EN: "Every constellation is shining!"</summary>
    public const int AllConstellationsDone = 149;

    /// <summary>First skill name (skill t is <c>SkillNameBase + t</c>: 0 meteor, 1 black hole, 2 life).</summary>
    public const int SkillNameBase = SkillMeteor;
    /// <summary>First skill description (skill t is <c>SkillInfoBase + t</c>).</summary>
    public const int SkillInfoBase = SkillMeteorInfo;
    /// <summary>First tutorial message (step s is <c>TutorialBase + s</c>, 0 to 10).</summary>
    public const int TutorialBase = Tutorial0;
    /// <summary>First day-quest text (quest i is <c>DayQuestBase + i</c>, 0 to 8).</summary>
    public const int DayQuestBase = DayQuest0;
    /// <summary>First cumulative-quest text (quest i is <c>AccQuestBase + i</c>, 0 to 5).</summary>
    public const int AccQuestBase = AccQuest0;
    /// <summary>First help question; page p has its question at <c>QuestionBase + 2p</c> and its answer right after.</summary>
    public const int QuestionBase = Question0;
}
