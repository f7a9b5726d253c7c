namespace Mosaro;

public static partial class Config
{
    /// <summary>Tile-art theme; the enumerator's name is the folder of the tile sprites.</summary>
    public enum THEME_TYPE { fruits = 0, test = 1 }

    /// <summary>A tile kind; the number is the tile sprite's file name.</summary>
    public enum ITEM_TYPE
    {
        ITEM_1 = 1, ITEM_2, ITEM_3, ITEM_4, ITEM_5, ITEM_6, ITEM_7, ITEM_8, ITEM_9, ITEM_10,
        ITEM_11, ITEM_12, ITEM_13, ITEM_14, ITEM_15, ITEM_16, ITEM_17, ITEM_18, ITEM_19, ITEM_20,
    }

    public enum START_MOVE_TYPE { TOP = 0, LEFT = 1, RIGHT = 2, BOTTOM = 3 }
    public enum ITEMTILE_STATE { START = 0, START_TO_FLOOR = 1, FLOOR = 2, HOVER = 3, MOVE_TO_SLOT = 4, SLOT = 5 }
    public enum GAME_STATE { START = 0, PLAYING = 1, SHOP = 2, PAUSE = 3, END = 4, WIN = 5, LOSE = 6, REWARD = 7 }
    public enum ITEMHELP_TYPE { UNDO = 0, SUGGEST = 1, SHUFFLE = 2 }
    public enum SHOPITEM { COIN = 0, UNDO = 1, SUGGEST = 2, SHUFFLE = 3 }
    public enum COUNTDOWN_TIME_TYPE { END = 0 }
    public enum TUT { TUT_NEXTLEVEL_LEVEL1 = 0, TUT_TOUCHSPIN_LEVEL5 = 1 }
}
