"""The row names of the game's text tables, in row-id order. The C# tables and the data files follow them."""

COLUMNS = ["EN", "SP", "FR", "pt_BR", "RU", "CN_Simplified", "CN_Taiwan", "JPN", "GER", "ITA", "KOR", "THAI", "MY_ms"]
TWO_COLUMNS = ["EN", "SP"]

GAME = (
    ["Drodpown_Memoirs", "Drodpown_Mats", "Drodpown_Hats", "Drodpown_Clothes", "Generic_share", "Generic_confirm",
     "General_Buy", "General_locked", "Cookbook_title", "Cookbook_locked", "Bakery_Closed", "Bakery_Open",
     "Bakery_minutes", "Bakery_seconds", "Settings_title", "Settings_Music", "Settings_Sound", "Settings_On",
     "Settings_Off", "Settings_Language", "Settings_Notif", "Settings_Safe", "Settings_Code", "Settings_Send",
     "Wardrobe_title", "Hats_title", "Generic_newoutfit", "Generic_Newhat", "Generic_Clothes", "Generic_select",
     "Mats_title", "Mats_newmats", "Clock_Ad", "Minigame_highscore", "Exit_Question", "Exit_Yes", "Exit_No",
     "Bank_WIndowName", "Bank_SmallCoinPack", "Bank_MediumCoinPack", "Bank_HugeCoinPack"]
    + ["Notification_Wakeup_%d" % i for i in range(11)]
    + ["Share_Memoirs_%d" % i for i in range(4)]
    + ["Share_Picture_%d" % i for i in range(4)]
    + ["Share_Clothes_%d" % i for i in range(4)]
    + ["General_Free_Coins", "General_Coins", "General_Free", "General_ComingSoon", "Offerwall_Reward",
       "Offerwall_Confirm", "UI_RateMe_Text", "UI_RateMe_Yes", "UI_RateMe_No", "UI_RateMe_MaybeLater",
       "UI_RateMe_RateUs", "UI_DailyReward_Time", "UI_DailyReward_Day", "UI_DailyReward_DailyReward",
       "UI_Safe_Text", "UI_Safe_Text2", "UI_Kitchens_Go", "Dropdown_Kitchens",
       "popup_store_no_internet_description", "popup_store_no_internet_retry_button", "privacy_policy",
       "UI_TapToContinue", "UI_Kitchens_Unlock"]
)

TUTORIAL = (
    ["tutorial_%d" % i for i in range(1, 13)]
    + ["tutorial_color", "tutorial_shape", "first_book_1", "first_book_2", "unknown_pastry", "first_memoir",
       "first_critic", "critic_rankup", "tutorial_firstbakeryfinished", "tutorial_buybakery", "tutorial_newbakery",
       "first_trinket", "tutorial_counter", "first_bakerypicture", "critic_star", "tutorial_store"]
)

GENERIC_LINES = ["Generic_%d" % i for i in range(99) if i != 24]


def trinket(c, t):
    return "Customer_%d_Trinket_%d" % (c, t)


KITCHEN_0_CUSTOMERS = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 10, 12, 13, 15]
TRINKETS_KITCHEN_0 = [trinket(c, t) for c in KITCHEN_0_CUSTOMERS for t in range(3)]
TRINKETS = [trinket(14 if c == 15 else c, t) for c in KITCHEN_0_CUSTOMERS for t in range(3)]
TRINKETS_KITCHEN_1 = [trinket(int(c), int(t)) for c, t in (p.split("-") for p in (
    "12-2 12-1 12-0 0-2 0-1 0-0 11-2 11-1 11-0 5-2 5-1 5-0 9-2 9-1 9-0 13-2 13-1 13-0 3-2 3-1 3-0 4-2 4-1 4-0 "
    "1-2 1-0 1-1 6-2 6-1 6-0 10-1 10-2 10-0 8-1 8-2 8-0 2-2 2-1 2-0 7-0 7-1 7-2 15-0 15-1 15-2").split())]

CUSTOMER_LINES = (["Customer_%d_%d" % (c, n) for c in range(10) for n in range(10)]
                  + ["Generic_%d" % n for n in (25, 26, 28, 29, 55, 66, 73, 94, 97)])
NOTIFICATION_LINES = ["Notification_Wakeup_%d" % i for i in range(11)]
STORE = ["Store_%d" % i for i in range(22)]

# name, rows, columns, has row ids
TABLES = [
    ("Game", GAME, COLUMNS, True),
    ("Tutorial", TUTORIAL, COLUMNS, True),
    ("Generic_Lines", GENERIC_LINES, COLUMNS, True),
    ("Trinkets_Kitchen_0", TRINKETS_KITCHEN_0, COLUMNS, True),
    ("Trinkets_Kitchen_1", TRINKETS_KITCHEN_1, COLUMNS, True),
    ("Trinkets", TRINKETS, COLUMNS, True),
    ("Customer_Lines", CUSTOMER_LINES, TWO_COLUMNS, True),
    ("Notification_Lines", NOTIFICATION_LINES, TWO_COLUMNS, True),
    ("Store", STORE, COLUMNS, False),
]

EXPECTED_COUNTS = {"Game": 87, "Tutorial": 28, "Generic_Lines": 98, "Trinkets_Kitchen_0": 45,
                   "Trinkets_Kitchen_1": 45, "Trinkets": 45, "Customer_Lines": 109, "Notification_Lines": 11,
                   "Store": 22}

for _name, _rows, _cols, _ in TABLES:
    assert len(_rows) == EXPECTED_COUNTS[_name], (_name, len(_rows))
    assert len(set(_rows)) == len(_rows), _name
assert sorted(TRINKETS_KITCHEN_1) == sorted(TRINKETS_KITCHEN_0)
