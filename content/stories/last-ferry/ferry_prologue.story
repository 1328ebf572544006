include ../_camera.story
include _stage.story
set_custom_chara You 3/1

bg cafe pan=12 fade=1
play_bgm harbour_waltz change=dip fade=2
signboard "Skerry Island, ten to seven"
> The plan was four hours. Over on the three o’clock boat, sign away your grandmother’s house, back on the seven.
+ But the solicitor was late. Then he lost his glasses. Then he went home for a better pen, and left you in the café with the form.
Tove (smile): He’ll be a while yet. You could be putting your name at the top, at least.
set_name {name} Robin
Tove (wry): {name}. As if I didn’t know. You were sick on that chair when you were six.
+ Come over to the window and let me see what the city’s done with you.
start_charasel_base You "Who steps into the light?"
  sel_chara base=3/1 label=fair text="That’s me"
  sel_chara base=3/2 label=olive text="That’s me"
  sel_chara base=3/3 label=brown text="That’s me"
sel_label fair
sel_label olive
sel_label brown
end_sel
start_charasel_hair You "And what has the crossing done to your hair?"
  sel_chara hair=0 label=bob text="A chestnut bob"
  sel_chara hair=1 label=waves text="Long black waves"
  sel_chara hair=2 label=crop text="A short ash crop"
sel_label bob
  Tove (smile): The same cut she gave you with the kitchen scissors. Straighter, mind.
sel_label waves
  Tove (smile): All that hair, in our wind. You’ll be finding gulls in it.
sel_label crop
  Tove (smile): Sensible. Nothing for the wind to get hold of.
end_sel
You (shy): Gran always said I had <(3/1)her chin%(3/2)her eyebrows%(3/3)her way of looking at the door>.
Tove (sad): You have. Six years, is it, since you were over?
You (sad): Work’s been busy.
> It is what you wrote in every Christmas card. Said aloud, it hardly lasts to the end of the sentence.
Tove (calm): She left you a letter. Did you get it?
> It came in March, two days before the telephone call. It is in your coat pocket. It has been in your coat pocket for seven months.
start_sel_text
  sel_text truth "“I haven’t opened it.”"
  sel_text fib "“Yes. It was lovely.”"
sel_label truth
  You (sad): I haven’t opened it. As long as I don’t, there’s one thing she hasn’t said yet.
  + And I think I know what it is.
  Tove (calm): Do you? That would make you the first person who ever did.
sel_label fib
  flag_on Ffibbed
  You (smile): Yes. It was lovely.
  Tove (wry): Lovely. [i]Astrid[/i] wrote it, and it was lovely.
  + Well. People change at the end, they say.
end_sel

play_se horn
pause_bgm fade=0.3
chara_effect You surprise
You (surprised): What was that?
Tove (smile): That? Only the ferry.
You (surprised): Your clock says ten to seven!
Tove (smile): It does, doesn’t it? It’s a great comfort to people.
unpause_bgm fade=0.3
play_se door_bell

bg harbour_dusk pan=90 fade=0.4
direction speed_lines
> Down the steps, past the smokehouse, along the quay. Ahead of you there is a heap of lobster pots with a cat on top.
start_sel_time 8
  sel_time over "Jump it"
  sel_time round "Go round"
  sel_time round
sel_label over
  flag_on Fjumped
  direction shake_vertical time=0.4
  > You clear three of the four pots. The cat rides the fourth to the ground without changing its expression.
sel_label round
  > You go round. You apologise to the cat. Later you will work out that this took exactly as long as you missed it by.
end_sel
bg_scroll 12 speed=1
end_direction speed_lines
stop_bgm fade=2
play_se waves loop=true
still 1 fade=1
wait_tap
> The [i]Marigold[/i] is ten yards out, with all her windows lit. Then twenty. It is surprising how beautiful a thing can look while it is ruining your week.
still_off

play_bgm what_the_light_keeps change=dip fade=2
Ilya (calm, name=Deckhand): You can shout, if you like. Some people find it helps.
You (angry): Aren’t you meant to be [i]on[/i] that?
Ilya (wry, name=Deckhand): I throw the rope off. One night a week it’s from this end.
if Fjumped
  Ilya (smile, name=Deckhand): Good jump, by the way. Most of it.
endif
Ilya (calm): Ilya. You’re Astrid’s. You had the yellow boots.
You (calm): When’s the next one?
Ilya (calm): Seven in the morning. Then every two hours till the end of the month.
You (wry): And after that?
Ilya (shy): After that there’s a bridge.
> He says it the way you say [i]work’s been busy[/i].
chara_pos Maren left
Maren (calm, name="Woman with a notebook"): Seven oh four. She was four minutes late away, Ilya.
Ilya (wry): Skipper thought he saw someone running.
Maren (calm, name="Woman with a notebook"): And did he wait?
Ilya (shy): He waited till they’d nearly made it.
You (wry): (That is an odd way to wait for someone.)
Maren (calm): Maren Holt. I keep the light. You’ll want this: it’s her spare key. I’ve been watering the geranium.
+ Two hundred and eleven days, a cup and a half on Sundays. I wrote it down, in case the buyer asks.
start_sel_emotion
  sel_emotion thanks happy
  sel_emotion grief sad
  sel_emotion cornered worry
sel_label thanks
  You (smile): That’s the kindest thing anyone’s ever put in a table.
  chara_effect Maren surprise
  Maren (laugh): Ha! Sorry. It [i]is[/i] a table. It has a column for remarks.
sel_label grief
  You (sad): I didn’t even know she had a geranium.
  Maren (shy): It’s not a very good one. You haven’t missed much.
sel_label cornered
  You (shy): I wasn’t going to go inside. I was just going to sign.
  Maren (calm): It will rain at ten past eleven. I’d go inside.
end_sel
You (calm): Is there really nowhere else? A hotel?
chara_off left
chara_pos Maren center
Ilya & Maren: No.
> They say it rather quickly. Up the hill, a curtain drops back across the café window.
chara_off center slide=left
chara_off right slide=right

bg cliff_path pan=-40 fade=1.5
bg_scroll 12 speed=-1
> The path is shorter than it used to be. The gate still has to be lifted. Your hand remembers before you do.
Biscuit (calm, voice=miaow): Mrrp.
You (wry): You got here fast.
set_parameter_global GPbiscuit +1 balloon=false
flag_on_global GFskerry
> On the kitchen table there is one cup, upside down on a cloth. The spare bed has been made up. The sheets smell of this week’s wind.
You (sad): (Somebody knew I’d miss that boat.)
> You stand the letter against the teapot, where it can see you. Below the window the ferry’s lights are crossing the sound. Above it, the great lamp begins to turn.
You (calm): One night, Gran.
> It rains at ten past eleven.
stop_se waves
trophy missed_the_boat
ending_direction 1 ending/to_be_continued
